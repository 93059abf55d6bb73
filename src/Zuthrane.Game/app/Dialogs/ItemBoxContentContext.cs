/*
 * Carries the bound state of one item row and hands its button presses to whoever listed it. Of
 * fills the fixed item data; ItemBoxListing then attaches the use handler, adds count, ownership
 * and usability for held items, and passes the rows to ItemBoxDialogContext.Present. The bound
 * event methods change nothing here themselves, they only call the matching delegate with this
 * row.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Dialogs;

/// <summary>One row of the item box, with its use button.</summary>
public class ItemBoxContentContext : Context
{
    [PropertyName("ItemId")] private readonly Property<int> _itemId = new();
    [PropertyName("Name")] private readonly Property<string?> _name = new("");
    [PropertyName("Description")] private readonly Property<string?> _description = new("");
    [PropertyName("AssetName")] private readonly Property<string?> _assetName = new("");
    [PropertyName("CountText")] private readonly Property<string?> _countText = new("");
    [PropertyName("UseButtonText")] private readonly Property<string?> _useButtonText = new("");
    /// <summary>
    /// Starts false and Of leaves it so; ItemBoxListing sets it only for held items, so a row for
    /// an item the player lacks stays unavailable.
    /// </summary>
    [PropertyName("IsAvailable")] private readonly Property<bool> _isAvailable = new();
    [PropertyName("DoesHave")] private readonly Property<bool> _doesHave = new();
    [PropertyName("Rarity")] private readonly Property<int> _rarity = new();
    [PropertyName("IsSelectableAmount")] private readonly Property<bool> _isSelectableAmount = new();
    /// <summary>
    /// Starts at 1 rather than the default 0, and Of does not touch it, so a new row stands for
    /// using one item.
    /// </summary>
    [PropertyName("UseAmount")] private readonly Property<int> _useAmount = new(1);
    [PropertyName("IsActiveMinus")] private readonly Property<bool> _isActiveMinus = new();
    [PropertyName("IsActivePlus")] private readonly Property<bool> _isActivePlus = new();

    /// <summary>A row for an item as every opener lists it: its name and text in the player's language, none held yet.</summary>
    public static ItemBoxContentContext Of(ItemModel item, bool japanese, string useButtonText) => new()
    {
        ItemId = item.id,
        Name = japanese ? item.nameJP : item.nameEN,
        Description = japanese ? item.descriptionJP : item.descriptionEN,
        AssetName = item.iconAssetName,
        UseButtonText = useButtonText,
        CountText = "0",
        Rarity = item.rarity,
    };

    /// <summary>
    /// Receives the row itself, so one handler can serve a whole list: ItemBoxListing adds the same
    /// delegate to each row, and the handler tells them apart by ItemId.
    /// </summary>
    public Action<ItemBoxContentContext>? SelectUseItem;
    public Action<ItemBoxContentContext>? SelectDecrease;
    public Action<ItemBoxContentContext>? SelectIncrease;

    public int ItemId { get => _itemId.Value; set => _itemId.Value = value; }

    public string? Name { get => _name.Value; set => _name.Value = value; }

    public string? Description { get => _description.Value; set => _description.Value = value; }

    public string? AssetName { get => _assetName.Value; set => _assetName.Value = value; }

    /// <summary>
    /// Text, not a number: Of writes "0", and ItemBoxListing replaces it for a held item with the
    /// amount in invariant culture, so 12 owned becomes "12".
    /// </summary>
    public string? CountText { get => _countText.Value; set => _countText.Value = value; }

    public string? UseButtonText { get => _useButtonText.Value; set => _useButtonText.Value = value; }

    /// <summary>The use button answers.</summary>
    public bool IsAvailable { get => _isAvailable.Value; set => _isAvailable.Value = value; }

    /// <summary>
    /// Separate from IsAvailable: a held item that the opener's usable check refuses has this true
    /// and IsAvailable false.
    /// </summary>
    public bool DoesHave { get => _doesHave.Value; set => _doesHave.Value = value; }

    public int Rarity { get => _rarity.Value; set => _rarity.Value = value; }

    /// <summary>The row offers an amount to choose (experience items).</summary>
    public bool IsSelectableAmount { get => _isSelectableAmount.Value; set => _isSelectableAmount.Value = value; }

    /// <summary>
    /// Stored as given, with no range check, and setting it does not update IsActiveMinus or
    /// IsActivePlus; code that changes the amount sets those flags itself.
    /// </summary>
    public int UseAmount { get => _useAmount.Value; set => _useAmount.Value = value; }

    public bool IsActiveMinus { get => _isActiveMinus.Value; set => _isActiveMinus.Value = value; }

    public bool IsActivePlus { get => _isActivePlus.Value; set => _isActivePlus.Value = value; }

    [EventMethod] public void OnSelectUseItem() => SelectUseItem?.Invoke(this);

    /// <summary>
    /// Does not lower UseAmount; the amount changes only if the handler does it, and without a
    /// handler the press has no effect.
    /// </summary>
    [EventMethod] public void OnSelectDecrease() => SelectDecrease?.Invoke(this);

    [EventMethod] public void OnSelectIncrease() => SelectIncrease?.Invoke(this);
}
