using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Audio;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Framework;

using Zuthrane.Game.App.Assets;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Assets;
namespace Zuthrane.Game.App.Sound;

/// <summary>
/// Background music and sound effects. Music changes fade the old piece out and the new one in; effects come from
/// templates by type or from their bundles by name. Without an audio device everything runs the same, silently.
/// </summary>
/// <remarks>
/// Bundled effects are sound clips: an effect named N is the clip N of the bundle "Sounds/SE/N", played on a source
/// made for it under the manager.
/// </remarks>
public partial class SoundManager : SingletonBehaviour<SoundManager>
{
    private readonly List<BGMInfo> _bgmInfos = new();
    private readonly List<SEInfo> _seInfos = new();
    private readonly List<AudioSourceCache> _ses = new();
    private FadeLoopAudioSource? _bgm;
    private BGMType _currentType = BGMType.None;
    private bool _isChangingBGM;
    private float _lastFadeoutDuration;
    private float _lastFadeinDuration;

    public List<BGMInfo> BgmInfos => _bgmInfos;

    public List<SEInfo> SeInfos => _seInfos;

    /// <summary>The music asked for last; not always what plays.</summary>
    public BGMType CurrentType => _currentType;

    public FadeLoopAudioSource? CurrentBGM => _bgm;

    public bool IsChangingBGM => _isChangingBGM;

    public IReadOnlyList<AudioSourceCache> PlayingSEs => _ses;

    public static string GenerateSEAssetBundleName(string assetName) => "Sounds/SE/" + assetName;

    /// <summary>The bundle of a music piece: "sounds/bgm/" and its type's name in lower case, holding the clip of that name.</summary>
    public static string GenerateBGMAssetBundleName(BGMType type) => "sounds/bgm/" + type.ToString().ToLowerInvariant();

    /// <summary>
    /// Loads the piece of <paramref name="type"/> from its bundle and keeps it as the template of that music. When it
    /// is the music asked for and nothing plays yet (it was asked for before its bundle was in), it starts now. A
    /// piece that is already known or whose bundle can't be loaded changes nothing.
    /// </summary>
    public IEnumerator LoadBGM(BGMType type)
    {
        if (type == BGMType.None || _bgmInfos.Exists(i => i._bgmType == type))
        {
            yield break;
        }
        Asset<AudioClip>? loaded = null;
        yield return AssetBundleManager.Load<AudioClip>(GenerateBGMAssetBundleName(type), type.ToString(), (code, asset) =>
        {
            if (code == ErrorCode.None)
            {
                loaded = asset;
            }
            else
            {
                Log.Warning("The music " + type + " could not be loaded: " + code);
            }
        });
        if (loaded?.CastedData is not { } clip || _bgmInfos.Exists(i => i._bgmType == type))
        {
            if (loaded is not null)
            {
                AssetBundleManager.Unload(loaded);
            }
            yield break;
        }
        var source = SceneObject.CreateTemplate("BGM " + type + " clip").AddComponent<AudioSource>();
        source.Clip = clip;
        var loop = SceneObject.CreateTemplate("BGM " + type).AddComponent<FadeLoopAudioSource>();
        loop.AudioSource = source;
        _bgmInfos.Add(new BGMInfo(type, loop));
        if (_currentType == type && _bgm is null && !_isChangingBGM)
        {
            StartRoutine(ChangeBGM(_lastFadeoutDuration, _lastFadeinDuration));
        }
    }

    public void PlayBGM(BGMType type, float _fadeoutDuration, float _fadeinDuration)
    {
        if (type == _currentType)
        {
            return;
        }
        _currentType = type;
        _lastFadeoutDuration = _fadeoutDuration;
        _lastFadeinDuration = _fadeinDuration;
        StartRoutine(ChangeBGM(_fadeoutDuration, _fadeinDuration));
    }

    public void CrossFadeBGM(BGMType type, float duration) => StartRoutine(CrossFade(type, duration));

    public void ScaleVolume(float scale, float duration)
    {
        if (scale is < 0f or > 1f || float.IsNaN(scale) || _bgm is not { } bgm)
        {
            return;
        }
        Tweening.To(() => bgm.Volume, v => bgm.Volume = v, bgm.Volume * scale, duration);
    }

    public AudioSource PlaySE(SEType type, float _delay)
    {
        var info = _seInfos.Find(i => i._seType == type);
        if (info is null)
        {
            return new AudioSource();
        }
        var copy = SceneObject.Instantiate(info._audioSource, Owner);
        copy.PlayDelayed(_delay);
        _ses.Add(new AudioSourceCache(copy, null, WallClock.Now));
        return copy;
    }

    /// <summary>Loads an effect's bundle and keeps the clip, so the bundle stays loaded for <see cref="PlaySE(string)"/>.</summary>
    public IEnumerator LoadSE(string assetName, Action<ErrorCode>? callback)
    {
        yield return AssetBundleManager.Load<AudioClip>(GenerateSEAssetBundleName(assetName), assetName, (code, _) => callback?.Invoke(code));
    }

    public bool IsCachedSE(string assetName) => AssetBundleManager.IsLoaded(GenerateSEAssetBundleName(assetName), assetName);

    public AudioSource PlaySE(string assetName)
    {
        var asset = AssetBundleManager.LoadCache<AudioClip>(GenerateSEAssetBundleName(assetName), assetName);
        if (asset?.CastedData is not { } clip)
        {
            if (asset is not null)
            {
                AssetBundleManager.Unload(asset);
            }
            return new AudioSource();
        }
        var source = new SceneObject("SE " + assetName, Owner).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        _ses.Add(new AudioSourceCache(source, asset, WallClock.Now));
        return source;
    }

    public void StopSE()
    {
        foreach (var se in _ses)
        {
            se.Instance.Stop();
        }
    }

    protected override void OnUpdate()
    {
        for (var i = _ses.Count - 1; i >= 0; i--)
        {
            var se = _ses[i];
            if (se.Instance.IsPlaying && !se.Instance.Destroyed)
            {
                continue;
            }
            _ses.RemoveAt(i);
            if (!se.Instance.Destroyed)
            {
                se.Instance.Owner.Destroy();
            }
            if (se.Asset is { } asset)
            {
                AssetBundleManager.Unload(asset);
            }
        }
    }

    // A change asked for while one runs starts no second change: the running one reads the current type only after
    // its fade-out, so a request made during the fade-out is simply picked up. One made during the fade-in would be
    // lost (and asking for it again does nothing, since it is already the current type), so the change goes round
    // again, with the latest request's durations, until the piece playing is the one last asked for.
    private IEnumerator ChangeBGM(float fadeoutDuration, float fadeinDuration)
    {
        if (_isChangingBGM)
        {
            yield break;
        }
        _isChangingBGM = true;
        while (true)
        {
            if (_bgm is { } old)
            {
                var noted = old.Volume;
                yield return Fade(fadeoutDuration, v => old.Volume = (1f - v) * noted);
                old.Owner.Destroy();
                _bgm = null;
            }
            var started = _currentType;
            var info = _bgmInfos.Find(i => i._bgmType == started);
            if (info is not null)
            {
                var piece = SceneObject.Instantiate(info._audioSource, Owner);
                _bgm = piece;
                yield return Fade(fadeinDuration, v => piece.Volume = piece.DefaultVolume * v);
            }
            if (started == _currentType)
            {
                break;
            }
            fadeoutDuration = _lastFadeoutDuration;
            fadeinDuration = _lastFadeinDuration;
        }
        _isChangingBGM = false;
    }

    private IEnumerator CrossFade(BGMType type, float duration)
    {
        var info = _bgmInfos.Find(i => i._bgmType == type);
        if (info is null)
        {
            yield break;
        }
        var old = _bgm;
        _currentType = type;
        var piece = SceneObject.Instantiate(info._audioSource, Owner);
        _bgm = piece;
        if (old is not null)
        {
            var noted = old.Volume;
            yield return Fade(duration, v =>
            {
                old.Volume = (1f - v) * noted;
                piece.Volume = piece.DefaultVolume * v;
            });
            old.Owner.Destroy();
        }
    }

    private static WaitObject Fade(float duration, Action<float> apply)
    {
        var v = 0f;
        return Tweening.To(() => v, x =>
        {
            v = x;
            apply(x);
        }, 1f, duration).WaitForCompletion();
    }
}
