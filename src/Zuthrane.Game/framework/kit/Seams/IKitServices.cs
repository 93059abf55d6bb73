namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>Everything the kit asks of the game above it, filled by the game in one place.</summary>
public interface IKitServices : IKitSound, IKitAssets, IKitTexts, IKitExperience;
