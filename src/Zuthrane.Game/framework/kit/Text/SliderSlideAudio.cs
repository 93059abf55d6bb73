using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Engine.Audio;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>
/// A volume slider in whole steps from −4 (silent) upward: each step is 10 dB of the mixer parameter named after
/// the audio type plus "Vol", kept under the same preference key; the menu drawer shows the step + 4.
/// </summary>
public class SliderSlideAudio : Component
{
    public const int VOLUMERATE = 10;
    public const int MIN_VOLUME_VALUE = -4;
    public const int DIFF_DISPLAY_VOLUME_VALUE = -MIN_VOLUME_VALUE;

    private Slider? _slider;
    private Action<float>? _onChanged;

    public AudioType AudioType { get; set; }

    /// <summary>The mixer to drive; the world's own when none is set.</summary>
    public AudioMixer? AudioMixer { get; set; }

    public string Key => AudioType + "Vol";

    public static float getAudioVolume(float v) => v > MIN_VOLUME_VALUE ? VOLUMERATE * v : AudioMixer.SilenceDecibels;

    private AudioMixer Mixer => AudioMixer ?? AudioSystem.Of(World).Mixer;

    /// <summary>
    /// Writes the shown volume into the drawer's BGM_VALUE or SE_VALUE, found on the enclosing context; a drawer
    /// bound after the slider started gets it on the next frame.
    /// </summary>
    public void setDisplayValue(float v)
    {
        _shown = ((int)v + DIFF_DISPLAY_VOLUME_VALUE).ToString(CultureInfo.InvariantCulture);
        ShowOnDrawer();
    }

    private string? _shown;

    private void ShowOnDrawer()
    {
        var name = AudioType switch
        {
            AudioType.SE => "SE_VALUE",
            AudioType.BGM => "BGM_VALUE",
            _ => null,
        };
        if (_shown is not null && name is not null
            && GetComponentInParent<IContext>()?.Propertys.TryGetValue(name, out var property) == true
            && !Equals(property.Value, _shown))
        {
            property.Value = _shown;
        }
    }

    protected override void OnUpdate() => ShowOnDrawer();

    protected override void OnCreated()
    {
        _slider = GetComponent<Slider>();
        _onChanged = OnValueChanged;
        _slider?.OnValueChanged.AddListener(_onChanged);
    }

    protected override void OnStart()
    {
        var prefs = World.Preferences;
        var v = prefs.HasKey(Key) ? prefs.GetInt(Key) : 0;
        if (_slider is not null)
        {
            _slider.Value = v;
        }
        Mixer.SetFloat(Key, getAudioVolume(v));
        setDisplayValue(v);
    }

    private void OnValueChanged(float v)
    {
        Mixer.SetFloat(Key, getAudioVolume(v));
        setDisplayValue(v);
        World.Preferences.SetInt(Key, (int)v);
    }

    protected override void OnDestroyed()
    {
        if (_onChanged is not null)
        {
            _slider?.OnValueChanged.RemoveListener(_onChanged);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        _slider = null;
        _onChanged = null;
    }
}
