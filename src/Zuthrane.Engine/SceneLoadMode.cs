namespace Zuthrane.Engine;

public enum SceneLoadMode
{
    // Unloads every loaded scene (not the persistent one) and makes the new scene active.
    Single,

    // Adds the scene next to the loaded ones; the active scene stays.
    Additive,
}
