/*
 * Holds the lock flag for a notice and forwards its OK press to an assigned handler.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The notice of the sale-permission state.</summary>
public class MonsterBoxLockContext : Context
{
    public const string OpenEventName = "Open";
    public const string CloseEventName = "Close";
    public const string SelectOKEventName = "SelectOK";

    [PropertyName("IsLock")] private readonly Property<bool> _isLock = new();

    public Action? SelectOK;

    /// <summary>
    /// Only stores the flag; changing the monster's actual lock happens elsewhere.
    /// </summary>
    public bool IsLock { get => _isLock.Value; set => _isLock.Value = value; }

    [EventMethod]
    public void OnSelectOK() => SelectOK?.Invoke();
}
