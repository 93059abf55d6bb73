using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Views;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes;

/// <summary>
/// Stands for a scene whose screens are not built yet: it names the scene and offers one way back, so that no path
/// of the game ends in a missing scene. Back returns to the scene the argument names, or where the scene's callers
/// come from; a scene opened over another (the party scene) closes and uncovers it.
/// </summary>
public sealed class PlaceholderScene : SceneBase
{
    public const string TextKey = "PLACEHOLDER_TEXT1";
    public const string BackKey = "BACK";

    private SceneType _type = SceneType.None;
    private SceneType _returnScene = SceneType.MainMenu;
    private Label? _name;
    private Label? _notice;
    private Label? _back;
    private bool _leaving;

    public override SceneType SceneType => _type;

    /// <summary>Where Back leads.</summary>
    public SceneType ReturnScene => _returnScene;

    /// <summary>Builds the scene of <paramref name="type"/> as a placeholder; a scene table entry.</summary>
    public static Action<Scene> For(SceneType type) => _ => Create(type);

    public static PlaceholderScene Create(SceneType type)
    {
        var root = ViewBuilder.Plain(type + "Scene").Add<Canvas>().Fill()
            .Child("Background", b => b.Fill().Tint(ScreenStyle.Background))
            .Child("Name", n => n.At(24, 820, 702, 90).Text(type.ToString()).Font(ScreenStyle.TitleSize, ScreenStyle.Highlight, bold: true))
            .Child("Notice", n => n.At(24, 640, 702, 160).Text("").Font(ScreenStyle.BodySize, ScreenStyle.SecondaryText))
            .Child("Back", b => b.At(215, 120, 320, 96).Add<Image>().Tint(ScreenStyle.SecondAction).Add<Button>()
                .Child("Label", l => l.Fill().Text("").Font(ScreenStyle.BodySize)))
            .InstantiateObject();
        var scene = new PlaceholderScene { _type = type };
        root.AddComponent(scene);
        scene._name = root.FindChild("Name")?.GetComponent<Label>();
        scene._notice = root.FindChild("Notice")?.GetComponent<Label>();
        scene._back = root.FindChild("Back/Label")?.GetComponent<Label>();
        root.FindChild("Back")!.GetComponent<Button>()!.OnClick.AddListener(scene.OnBack);
        return scene;
    }

    /// <summary>Where a scene of this type goes back to when no argument names the scene.</summary>
    public static SceneType DefaultReturn(SceneType type) => type switch
    {
        SceneType.Login or SceneType.MainMenu => SceneType.Title,
        SceneType.Ingame => SceneType.Quest,
        SceneType.Pvp => SceneType.PvPMainMenu,
        _ => SceneType.MainMenu,
    };

    public override IEnumerator OnSceneEnter(object? argument)
    {
        _returnScene = argument is SceneType from and not SceneType.None ? from : DefaultReturn(_type);
        if (_name is not null)
        {
            _name.Text = _type.ToString();
        }
        var texts = TextStringManager.Instance;
        if (_notice is not null)
        {
            _notice.Text = texts.GetText(TextKey, _type.ToString());
        }
        if (_back is not null)
        {
            _back.Text = texts.GetText(BackKey);
        }
        Log.Info("Placeholder scene " + _type + " entered; back leads to " + _returnScene);
        SystemServices.FadeIn(SystemManager.FadeDuration, () => { }, false);
        yield break;
    }

    /// <summary>The tap on Back: fades out, then leaves; a second tap while leaving does nothing.</summary>
    public void OnBack()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        var added = World.Scenes.LoadedScenes.Count > 1;
        SystemServices.FadeOut(SystemManager.FadeDuration, false, () =>
        {
            var loader = SceneLoader.Instance;
            if (loader is null)
            {
                Log.Error("No scene loader: the placeholder of " + _type + " cannot go back");
                return;
            }
            if (added)
            {
                loader.UnloadActiveScene(_returnScene, null);
                SystemServices.FadeIn(SystemManager.FadeDuration, () => { }, false);
            }
            else if (_returnScene == SceneType.Title)
            {
                // The title does not fade itself in: like every return to the title, take the cover away.
                loader.LoadScene(_returnScene, null, false);
                SystemServices.Current.FadeController?.FadeOutCancel(0f, () => { });
            }
            else
            {
                loader.LoadScene(_returnScene, null, true);
            }
        });
    }
}
