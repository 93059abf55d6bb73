/*
 * Turns a bound name into a live model under the binder's object. OnValueChanged clears the
 * previous model, its asset and any running load, then starts Load, which fetches the template and
 * instantiates it. The asset stays in _asset while its copy is shown, and the next non-empty value
 * gives it back.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Assets;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>
/// A monster's model by name: Monster_A01 loads the template monster_a01 from bundle prefabs/monsters/monster_a01
/// and places a copy named "Monster" under the binder at its origin. A model that cannot be loaded shows nothing.
/// </summary>
public class UIMonsterModelBinder : Binder<string>
{
    private SceneObject? _monster;
    private Asset<SceneObject>? _asset;
    private Routine? _loading;

    public SceneObject? Model => _monster;

    public override void OnValueChanged(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return;
        }
        // The copy goes before the asset it was made from is unloaded. An empty value has already
        // returned above, so it keeps the current model.
        _monster?.Destroy();
        _monster = null;
        if (_asset is not null)
        {
            KitServices.Current.Unload(_asset);
            _asset = null;
        }
        // A stopped load can no longer place an older model over the newer one.
        RawImageLoads.Stop(ref _loading);
        if (Owner.ActiveInHierarchy)
        {
            _loading = StartRoutine(Load(value));
        }
    }

    private IEnumerator Load(string assetName)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(assetName).ToLowerInvariant();
        yield return KitServices.Current.Load<SceneObject>("prefabs/monsters/" + name, name, asset => _asset = asset);
        // Cleared before the check, so a failed load does not leave a finished routine behind.
        _loading = null;
        if (_asset?.CastedData is not { } template)
        {
            Log.Warning("Monster model not loaded: " + name);
            yield break;
        }
        var copy = SceneObject.Instantiate(template, Owner);
        copy.Name = "Monster";
        copy.Box.LocalPosition = Vector2.Zero;
        copy.Box.LocalScale = Vector2.One;
        copy.SetActive(true);
        _monster = copy;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RawImageLoads.Stop(ref _loading);
    }

    /// <summary>
    /// The copy forgets the template's model and asset, so its next value cannot destroy or unload
    /// them.
    /// </summary>
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _monster = null;
        _asset = null;
        _loading = null;
    }
}
