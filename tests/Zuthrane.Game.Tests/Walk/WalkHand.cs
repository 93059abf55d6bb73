using Zuthrane.Engine;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Walk;

/// <summary>
/// What a walk through the game needs of the place it runs in: the headless host with its pointer, or the real
/// window with the X server's mouse and a picture at each stage.
/// </summary>
public interface IWalkHand : IFinger
{
    GameSystem System { get; }

    /// <summary>Whether <see cref="Stage"/> keeps a picture, so a stage is worth waiting for until it has settled.</summary>
    bool KeepsPictures { get; }

    /// <summary>A tap at the centre of the object's box, as a player's finger makes it.</summary>
    void Tap(SceneObject target);

    /// <summary>Types into the field that has the focus.</summary>
    void Type(string text);

    /// <summary>A stage of the walk was reached: the window keeps its picture under this name.</summary>
    void Stage(string name);

    /// <summary>Ends the game and starts it again on the same data root and server, as a player closing and reopening it.</summary>
    void Restart();
}
