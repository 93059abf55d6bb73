namespace Zuthrane.Game.App.Services.Sharing;

/// <summary>The device's share sheet: a text, a link and a picture handed to whatever network the player picks.</summary>
public interface IShareSheet
{
    void Share(string text, string url, string imagePath);
}
