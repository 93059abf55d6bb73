using Zuthrane.Game.Framework;

namespace Zuthrane.Game.Scenes.Title;

/// <summary>Remembers for the run whether the notice over the title has gone, so it shows on the first visit only.</summary>
public sealed class TitleSceneManager : Singleton<TitleSceneManager>
{
    internal bool _isShowedNote;

    public bool IsShowedNote => _isShowedNote;

    public void SetIsShowedNote(bool isShowedNote) => _isShowedNote = isShowedNote;
}
