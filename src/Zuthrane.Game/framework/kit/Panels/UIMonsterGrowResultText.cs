using System.Collections;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Opens and closes within a frame, without the opened and closed events.</summary>
public class UIMonsterGrowResultText : UIBase
{
    protected override IEnumerator OnOpen()
    {
        yield return null;
    }

    protected override IEnumerator OnClose()
    {
        yield return null;
    }
}
