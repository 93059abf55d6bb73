namespace Zuthrane.Game.App.Purchase;

/// <summary>Why a purchase did not complete.</summary>
public enum PurchaseErrorCode
{
    None = 0,
    DontMultiProcess = 1,
    IntializeFailed = 2,
    PurcaseFailed = 3,
    NoProduct = 4,
    VerifyFailed = 5,
    RestoreFailed = 6,
}
