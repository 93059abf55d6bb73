using System.Globalization;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Dialogs;

/// <summary>The download progress screen at the end of login.</summary>
public class DownloadingContext : Context
{
    [PropertyName("Rate")]
    private readonly Property<float> _rate = new(0f);

    [PropertyName("Percent")]
    private readonly Property<string?> _percent = new();

    [PropertyName("Size")]
    private readonly Property<ulong> _size = new(0);

    [PropertyName("TotalSize")]
    private readonly Property<ulong> _totalSize = new(0);

    public float Rate
    {
        get => _rate.Value;
        set => _rate.Value = value;
    }

    public string? Percent
    {
        get => _percent.Value;
        set => _percent.Value = value;
    }

    public ulong Size
    {
        get => _size.Value;
        set => _size.Value = value;
    }

    public ulong TotalSize
    {
        get => _totalSize.Value;
        set => _totalSize.Value = value;
    }

    /// <summary>Callers pass a positive total; a total of 0 gives a rate that is not a number.</summary>
    public void SetProgress(ulong size, ulong totalSize)
    {
        Size = size;
        TotalSize = totalSize;
        Rate = (float)((double)Size / TotalSize);
        Percent = (Rate * 100f).ToString("0.00", CultureInfo.CurrentCulture);
    }
}
