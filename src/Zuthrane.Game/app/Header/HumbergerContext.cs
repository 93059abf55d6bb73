/*
 * Backs the menu drawer: it holds the label texts and player values to display and turns each
 * entry's press into a callback. The owner sets the Action fields, writes the volumes, name and
 * wallet address, and calls SetTexts to fill the labels. SetTexts walks the inherited Propertys
 * collection and uses each label's binding name as its text key, so names and keys have to stay
 * equal. Calling it again with another lookup relabels the same drawer, for example after a
 * language change.
 */
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Header;

/// <summary>The menu drawer: one callback per entry, the entries' texts and the two volume values as shown.</summary>
public class HumbergerContext : Context
{
    /// <summary>
    /// Both volumes are kept as text, so whoever sets them does the number formatting.
    /// </summary>
    [PropertyName("BGM_VALUE")] private readonly Property<string?> _bgmValue = new("");
    [PropertyName("SE_VALUE")] private readonly Property<string?> _seValue = new("");
    [PropertyName("Name")] private readonly Property<string?> _name = new();
    [PropertyName("WalletAddress")] private readonly Property<string?> _walletAddress = new();
    [PropertyName("InAppleReview")] private readonly Property<bool> _inAppleReview = new();

    /// <summary>
    /// One callback per entry, null until the owner sets it; pressing an entry whose callback is
    /// null does nothing.
    /// </summary>
    public Action? SelectUser;
    public Action? SelectFAQ;
    public Action? SelectContact;
    public Action? SelectEula;
    public Action? SelectPrivacyPolicy;
    public Action? SelectLanguage_En;
    public Action? SelectLanguage_Ja;
    public Action? SelectWallet;
    public Action? SelectTutorial;
    public Action? SelectLicense;
    public Action? SelectCredit;
    public Action? SelectItemBox;
    public Action? SelectHumberger;

    /// <summary>
    /// The labels are exposed as Property objects instead of plain strings because SetTexts has to
    /// recognise the objects themselves among Propertys.
    /// </summary>
    [PropertyName] public Property<string?> HUMBERGER_TITLE { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT1 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT2 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT3 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT4 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT5 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT6 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT7 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT8 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT9 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT10 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT11 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT12 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT13 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT14 { get; } = new("");
    [PropertyName] public Property<string?> HUMBERGER_TEXT15 { get; } = new("");

    /// <summary>The music volume as the slider shows it (a whole number as text).</summary>
    public string? BGM_VALUE { get => _bgmValue.Value; set => _bgmValue.Value = value; }

    public string? SE_VALUE { get => _seValue.Value; set => _seValue.Value = value; }

    /// <summary>The player's name.</summary>
    public string? Name { get => _name.Value; set => _name.Value = value; }

    /// <summary>The main wallet address as the drawer shows it, cut short.</summary>
    public string? WalletAddress { get => _walletAddress.Value; set => _walletAddress.Value = value; }

    /// <summary>Set by nothing on this platform.</summary>
    public bool InAppleReview { get => _inAppleReview.Value; set => _inAppleReview.Value = value; }

    /// <summary>Fills the entries' texts in the player's language.</summary>
    public void SetTexts(Func<string, string> text)
    {
        // This list decides which properties count as labels. The type alone is not enough: Name,
        // WalletAddress and the two volumes are string properties too, and without the list they
        // would be overwritten with looked-up texts. A new label has to be added here as well, or
        // it stays empty.
        Property<string?>[] labels =
        [
            HUMBERGER_TITLE, HUMBERGER_TEXT1, HUMBERGER_TEXT2, HUMBERGER_TEXT3, HUMBERGER_TEXT4, HUMBERGER_TEXT5,
            HUMBERGER_TEXT6, HUMBERGER_TEXT7, HUMBERGER_TEXT8, HUMBERGER_TEXT9, HUMBERGER_TEXT10, HUMBERGER_TEXT11,
            HUMBERGER_TEXT12, HUMBERGER_TEXT13, HUMBERGER_TEXT14, HUMBERGER_TEXT15,
        ];
        // The binding name of each label is its text key.
        foreach (var (name, property) in Propertys)
        {
            // InAppleReview already fails the type test, being a bool. IndexOf gives the position
            // for a label, such as 3 for HUMBERGER_TEXT3, and -1 for Name, which is skipped.
            if (property is Property<string?> label && Array.IndexOf(labels, label) >= 0)
            {
                // Only the value inside the property changes, not the collection being walked, so
                // writing during the loop is allowed and existing bindings keep their object.
                label.Value = text(name);
            }
        }
    }

    /// <summary>
    /// The bound entry points for the presses, each forwarding to the Action of the same name
    /// without "On".
    /// </summary>
    [EventMethod] public void OnSelectUser() => SelectUser?.Invoke();
    [EventMethod] public void OnSelectFAQ() => SelectFAQ?.Invoke();
    [EventMethod] public void OnSelectContact() => SelectContact?.Invoke();
    [EventMethod] public void OnSelectEula() => SelectEula?.Invoke();
    [EventMethod] public void OnSelectPrivacyPolicy() => SelectPrivacyPolicy?.Invoke();
    [EventMethod] public void OnSelectLanguage_En() => SelectLanguage_En?.Invoke();
    [EventMethod] public void OnSelectLanguage_Ja() => SelectLanguage_Ja?.Invoke();
    [EventMethod] public void OnSelectWallet() => SelectWallet?.Invoke();
    [EventMethod] public void OnSelectTutorial() => SelectTutorial?.Invoke();
    [EventMethod] public void OnSelectLicense() => SelectLicense?.Invoke();
    [EventMethod] public void OnSelectCredit() => SelectCredit?.Invoke();
    [EventMethod] public void OnSelectItemBox() => SelectItemBox?.Invoke();
    [EventMethod] public void OnSelectHumberger() => SelectHumberger?.Invoke();
}
