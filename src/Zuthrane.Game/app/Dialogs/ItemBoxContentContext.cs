using Zuthrane.Game.Framework.Binding;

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
    [PropertyName("IsAvailable")] private readonly Property<bool> _isAvailable = new();
    [PropertyName("DoesHave")] private readonly Property<bool> _doesHave = new();
    [PropertyName("Rarity")] private readonly Property<int> _rarity = new();

    public Action<ItemBoxContentContext>? SelectUseItem;

    public int ItemId { get => _itemId.Value; set => _itemId.Value = value; }

    public string? Name { get => _name.Value; set => _name.Value = value; }

    public string? Description { get => _description.Value; set => _description.Value = value; }

    public string? AssetName { get => _assetName.Value; set => _assetName.Value = value; }

    public string? CountText { get => _countText.Value; set => _countText.Value = value; }

    public string? UseButtonText { get => _useButtonText.Value; set => _useButtonText.Value = value; }

    /// <summary>The use button answers.</summary>
    public bool IsAvailable { get => _isAvailable.Value; set => _isAvailable.Value = value; }

    public bool DoesHave { get => _doesHave.Value; set => _doesHave.Value = value; }

    public int Rarity { get => _rarity.Value; set => _rarity.Value = value; }

    [EventMethod] public void OnSelectUseItem() => SelectUseItem?.Invoke(this);
}
