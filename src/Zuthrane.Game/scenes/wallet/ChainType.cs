namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>The chain a token lives on; 0 means not set.</summary>
public enum ChainType
{
    Ethereum = 1,
    Polygon = 2,
}
