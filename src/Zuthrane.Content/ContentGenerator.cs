using Zuthrane.Content.Art;
using Zuthrane.Content.Sound;

namespace Zuthrane.Content;

/// <summary>
/// Writes generated pictures (PNG) and sounds (WAV) below a root folder. Request paths are relative and checked,
/// so a request can never write outside the root.
/// </summary>
public static class ContentGenerator
{
    public static string WritePicture(string root, PictureRequest request)
    {
        string path = SafePath(root, request.Path, ".png");
        WriteAtomically(path, PngEncoder.Encode(PicturePainter.Paint(request)));
        return path;
    }

    public static string WriteSound(string root, SoundRequest request)
    {
        string path = SafePath(root, request.Path, ".wav");
        WriteAtomically(path, WavEncoder.Encode(ToneSynth.Render(request), ToneSynth.SampleRate));
        return path;
    }

    /// <summary>Resolves <paramref name="relative"/> below <paramref name="root"/>; refuses anything that leaves it.</summary>
    public static string SafePath(string root, string relative, string extension)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative) || relative.Contains('\\') || relative.Contains('\0'))
            throw new ArgumentException($"Content path is not a relative path: '{relative}'", nameof(relative));
        string fullRoot = Path.GetFullPath(root);
        string full = Path.GetFullPath(Path.Combine(fullRoot, relative + extension));
        string prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
            throw new ArgumentException($"Content path leads outside its folder: '{relative}'", nameof(relative));
        return full;
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
