using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>
/// Shows the picture named by a string property, loaded from the bundle <see cref="AssetPath"/> + its file name.
/// The picture stays hidden until it has arrived; an empty value keeps what is shown.
/// </summary>
/// <remarks>
/// A new value stops a load still running, so the picture shown is always the latest value's and every loaded
/// asset is given back; the asset is also given back when the binder is destroyed.
/// </remarks>
public abstract class UIImageAssetBinder : RawImageSpriteBinder
{
    public abstract string AssetPath { get; }

    public string LoadedName => CurrentName;

    protected override void OnBinderStart()
    {
        FindImage();
        HideImage();
    }

    public override void OnValueChanged(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }
        Release();
        HideImage();
        StartGlobalLoad(Load(value));
        CurrentName = value;
    }

    public virtual string BundleNameOf(string assetName) => AssetPath + System.IO.Path.GetFileNameWithoutExtension(assetName);

    protected virtual string LogLineOf(string assetName) => "AssetName " + assetName;

    protected override IEnumerator Load(string value)
    {
        Log.Debug(LogLineOf(value));
        yield return LoadSprite(BundleNameOf(value), value);
    }
}

public class UIDungeonImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/dungeons/";
}

public class UIEggBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/eggs/";
}

public class UIZuthryBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/zuthry/";
}

public class UIGachaBannerImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/gacha/";
}

public class UIInteractiveTutorialIconBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/interactiveTutorials/";
}

public class UIItemBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/items/";
}

public class UILoginBonusBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/loginbonus/";
}

public class UIMonsterBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/monsters/";
}

public class UIMonsterIconBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/icons/monsters/";
}

public class UIPvPBannerImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/pvp/";
}

public class UIQuestImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/quests/";
}

public class UISkillImageIconBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/skill/";
}

public class UIStoryBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/stories/";
}

public class UITutorialImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/tutorial/";
}

/// <summary>A present's icon by its icon path: items/potion_01.png loads from the bundle sprites/items/potion_01.</summary>
public class UIPresentBinder : UIImageAssetBinder
{
    public const string CommonAssetPathName = "sprites/";

    public override string AssetPath => CommonAssetPathName;

    /// <summary>A path without a folder gives an empty folder part: gem.png loads from sprites//gem.</summary>
    public override string BundleNameOf(string assetName)
    {
        var folder = System.IO.Path.GetDirectoryName(assetName)?.Replace('\\', '/') ?? "";
        return CommonAssetPathName + folder + "/" + System.IO.Path.GetFileNameWithoutExtension(assetName);
    }

    protected override string LogLineOf(string assetName) => "IconPathName " + assetName;
}
