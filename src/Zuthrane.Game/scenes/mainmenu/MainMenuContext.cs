/*
 * Stands between the home screen's view and the states that drive it. Data flows to the view
 * through bindable properties and the egg collection; input flows back when the view calls an
 * OnXxx method, which passes it to the matching callback field. The methods hold no logic and skip
 * a callback that is null, so an unset button does nothing. Anchors are layout boxes kept here so
 * that performances can reach positions in the view without searching it.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>
/// The home screen's view model: what the view shows, the view positions the performances need, the fifteen egg
/// places of the tree and the callbacks through which the view's buttons reach the states.
/// </summary>
public class MainMenuContext : Context
{
    /// <summary>
    /// The PropertyName strings are what a view binds to. Renaming a C# member is harmless to those
    /// bindings, but changing a string breaks each binding that uses it.
    /// </summary>
    [PropertyName("IsEggPlace")] private readonly Property<bool> _isEggPlace = new();
    [PropertyName("IsNew")] private readonly Property<bool> _isNew = new();
    [PropertyName("Gold")] private readonly Property<int> _gold = new();
    [PropertyName("IsStandby")] private readonly Property<bool> _isStandby = new();
    /// <summary>
    /// Starts as true, unlike the other flags here, which start as false.
    /// </summary>
    [PropertyName("IsNotificationOn")] private readonly Property<bool> _isNotificationOn = new(true);
    [PropertyName("Point")] private readonly Property<int> _point = new();
    [PropertyName("CanScroll")] private readonly Property<bool> _canScroll = new();
    /// <summary>
    /// The anchors are null until something assigns them, so code that starts a performance has to
    /// allow for a missing box.
    /// </summary>
    [PropertyName("WorldTreeAnchor")] private readonly Property<LayoutBox?> _worldTreeAnchor = new();
    [PropertyName("EggAnchor")] private readonly Property<LayoutBox?> _eggAnchor = new();
    /// <summary>
    /// Order carries meaning: EggPlacesLayout positions item views by their order, so the first
    /// goes to (315, 560) and the second to (95, 470). Inserting or removing a place in the middle
    /// would shift the later eggs to other spots on the tree.
    /// </summary>
    [PropertyName("Eggs")] private readonly Collection<EggPlaceContext> _eggs = new();
    [PropertyName("BoxAnchor")] private readonly Property<LayoutBox?> _boxAnchor = new();
    [PropertyName("MonsterAnchorBack")] private readonly Property<LayoutBox?> _monsterAnchorBack = new();
    [PropertyName("MonsterAnchorFront")] private readonly Property<LayoutBox?> _monsterAnchorFront = new();
    [PropertyName("MonsterChildAnchor")] private readonly Property<LayoutBox?> _monsterChildAnchor = new();
    [PropertyName("HasNewNotification")] private readonly Property<bool> _hasNewNotification = new();
    [PropertyName("HasAchievedMission")] private readonly Property<bool> _hasAchievedMission = new();
    /// <summary>
    /// Kept apart from HasRaremonEggItem, which is about an item the player holds. Neither flag
    /// updates the other.
    /// </summary>
    [PropertyName("HasRaremonEgg")] private readonly Property<bool> _hasRaremonEgg = new();
    /// <summary>
    /// A finished string for display. No clock runs here, so whoever counts down must write the new
    /// text and set HasRaremonEgg when the time is up.
    /// </summary>
    [PropertyName("EggTimer")] private readonly Property<string?> _eggTimer = new();
    [PropertyName("InAppleReview")] private readonly Property<bool> _inAppleReview = new();
    [PropertyName("IsNotReceivedPresentsExist")] private readonly Property<bool> _isNotReceivedPresentsExist = new();
    [PropertyName("Season")] private readonly Property<int> _season = new();
    [PropertyName("HasRaremonEggItem")] private readonly Property<bool> _hasRaremonEggItem = new();

    /// <summary>
    /// The texts are exposed as Property objects, so they are set through Value, as in
    /// MAINMENU_TEXT1.Value. The attribute is given no explicit name, which leaves the member name
    /// as the only link to the view; keep its spelling.
    /// </summary>
    [PropertyName] public Property<string?> MAINMENU_TEXT1 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT2 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT3 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT4 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT5 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT6 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT7 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT8 { get; } = new();
    /// <summary>
    /// The numbers have gaps: 8 is followed by 12, 18, 21 and 22, so do not loop over them as a
    /// continuous range.
    /// </summary>
    [PropertyName] public Property<string?> MAINMENU_TEXT12 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT18 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT21 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT22 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT_RANK { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT_STAMINA { get; } = new();

    /// <summary>
    /// The callbacks are plain delegate fields. Assigning with = replaces the handlers already
    /// there, while += adds one that must be removed with -= when its state ends, or it will still
    /// run on later presses.
    /// </summary>
    public Action? SelectEggEventEvent;
    public Action? SelectMonsterBoxEvent;
    public Action? SelectQuestEvent;
    public Action? SelectPvPEvent;
    public Action? SelectDictionaryEvent;
    public Action? SelectMissionEvent;
    public Action? SelectNotificationEvent;
    public Action? SelectFormationEvent;
    public Action? SelectPartyEvent;
    public Action? SelectGachaEvent;
    public Action? SelectWorldTreeEvent;
    public Action? SelectWorldTreeEggDataEvent;
    public Action? SelectBack;
    public Action? SelectActive;
    /// <summary>
    /// Receives the page index exactly as the view sends it, so the handler must check the range if
    /// it uses the value as an index.
    /// </summary>
    public Action<int>? ChangePage;
    /// <summary>
    /// Called by OnSelectGacha. It is a separate field from SelectGachaEvent, and a handler on one
    /// is not reached through the other.
    /// </summary>
    public Action? SelectGacha;
    public Action? SelectPresentListEvent;
    public Action? SelectRaremonEggItemEvent;
    /// <summary>
    /// Gets the place that was chosen, so one handler can serve the whole tree and read UserEggId
    /// or UserEggPlaceIndex from its argument.
    /// </summary>
    public Action<EggPlaceContext>? SelectEgg;
    /// <summary>
    /// Separate from SelectEgg, and also from the TouchEgg field that each EggPlaceContext has;
    /// setting one does not set the others.
    /// </summary>
    public Action<EggPlaceContext>? TouchEgg;

    /// <summary>The egg layer of the tree is shown.</summary>
    public bool IsEggPlace { get => _isEggPlace.Value; set => _isEggPlace.Value = value; }

    public bool IsNew { get => _isNew.Value; set => _isNew.Value = value; }

    public int Gold { get => _gold.Value; set => _gold.Value = value; }

    public bool IsStandby { get => _isStandby.Value; set => _isStandby.Value = value; }

    /// <summary>
    /// Stores the value only; switching notifications on or off is up to the code that sets it.
    /// </summary>
    public bool IsNotificationOn { get => _isNotificationOn.Value; set => _isNotificationOn.Value = value; }

    public int Point { get => _point.Value; set => _point.Value = value; }

    public bool CanScroll { get => _canScroll.Value; set => _canScroll.Value = value; }

    public LayoutBox? WorldTreeAnchor { get => _worldTreeAnchor.Value; set => _worldTreeAnchor.Value = value; }

    public LayoutBox? EggAnchor { get => _eggAnchor.Value; set => _eggAnchor.Value = value; }

    /// <summary>The fifteen egg places, place i at index i.</summary>
    public Collection<EggPlaceContext> Eggs => _eggs;

    /// <summary>The monster box button: target and pulse of the fly-to-box performance.</summary>
    public LayoutBox? BoxAnchor { get => _boxAnchor.Value; set => _boxAnchor.Value = value; }

    public LayoutBox? MonsterAnchorBack { get => _monsterAnchorBack.Value; set => _monsterAnchorBack.Value = value; }

    public LayoutBox? MonsterAnchorFront { get => _monsterAnchorFront.Value; set => _monsterAnchorFront.Value = value; }

    public LayoutBox? MonsterChildAnchor { get => _monsterChildAnchor.Value; set => _monsterChildAnchor.Value = value; }

    public bool HasNewNotification { get => _hasNewNotification.Value; set => _hasNewNotification.Value = value; }

    public bool HasAchievedMission { get => _hasAchievedMission.Value; set => _hasAchievedMission.Value = value; }

    /// <summary>The next rare-monster egg is ready (no countdown running).</summary>
    public bool HasRaremonEgg { get => _hasRaremonEgg.Value; set => _hasRaremonEgg.Value = value; }

    /// <summary>The countdown to the next rare-monster egg.</summary>
    public string? EggTimer { get => _eggTimer.Value; set => _eggTimer.Value = value; }

    public bool InAppleReview { get => _inAppleReview.Value; set => _inAppleReview.Value = value; }

    public bool IsNotReceivedPresentsExist { get => _isNotReceivedPresentsExist.Value; set => _isNotReceivedPresentsExist.Value = value; }

    public int Season { get => _season.Value; set => _season.Value = value; }

    /// <summary>The player holds an egg item; its button is shown.</summary>
    public bool HasRaremonEggItem { get => _hasRaremonEggItem.Value; set => _hasRaremonEggItem.Value = value; }

    /// <summary>
    /// The view supplies the place as the argument, and it is passed on without a check for null,
    /// blank or dummy places, so the handler has to tell those apart.
    /// </summary>
    [EventMethod] public void OnSelectEgg(EggPlaceContext context) => SelectEgg?.Invoke(context);
    [EventMethod] public void OnSelectMonsterBox() => SelectMonsterBoxEvent?.Invoke();
    [EventMethod] public void OnSelectQuest() => SelectQuestEvent?.Invoke();
    [EventMethod] public void OnSelectPvP() => SelectPvPEvent?.Invoke();
    [EventMethod] public void OnSelectDictionary() => SelectDictionaryEvent?.Invoke();
    [EventMethod] public void OnSelectMission() => SelectMissionEvent?.Invoke();
    [EventMethod] public void OnSelectNotification() => SelectNotificationEvent?.Invoke();
    [EventMethod] public void OnSelectFormation() => SelectFormationEvent?.Invoke();
    [EventMethod] public void OnSelectParty() => SelectPartyEvent?.Invoke();
    [EventMethod] public void OnSelectWorldTree() => SelectWorldTreeEvent?.Invoke();
    [EventMethod] public void OnSelectWorldTreeEggData() => SelectWorldTreeEggDataEvent?.Invoke();
    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();
    /// <summary>
    /// For example, a view event with index 2 calls ChangePage with 2; nothing is stored here, so
    /// the current page has to be remembered elsewhere.
    /// </summary>
    [EventMethod] public void OnChangePage(int index) => ChangePage?.Invoke(index);
    [EventMethod] public void OnSelectActive() => SelectActive?.Invoke();
    /// <summary>
    /// Does not consult the place's CanIncubate or its own TouchEgg callback, so any such condition
    /// belongs in the handler.
    /// </summary>
    [EventMethod] public void OnTouchEgg(EggPlaceContext context) => TouchEgg?.Invoke(context);
    [EventMethod] public void OnSelectGacha() => SelectGacha?.Invoke();
    [EventMethod] public void OnSelectPresentList() => SelectPresentListEvent?.Invoke();
    [EventMethod] public void OnSelectRaremonEggItem() => SelectRaremonEggItemEvent?.Invoke();
}
