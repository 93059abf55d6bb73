namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>What the page-position binder drives: the party page swiper implements it.</summary>
public interface IScrollSwapPosition
{
    float Position { get; set; }
}
