using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>A label showing the text-table entry <see cref="Tag"/> in the player's language, once the table has loaded.</summary>
public class UITextString : Component
{
    private Label? _text;

    public string Tag { get; set; } = "";

    protected override void OnStart() => StartRoutine(Show());

    private IEnumerator Show()
    {
        yield return new WaitUntil(() => KitServices.Current.IsLoaded);
        _text = GetComponent<Label>();
        if (_text is not null)
        {
            _text.Text = KitServices.Current.GetText(Tag);
        }
    }
}
