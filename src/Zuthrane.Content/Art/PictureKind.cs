/*
 * Selects the painter that PicturePainter.Paint runs; a value without an arm throws.
 */
namespace Zuthrane.Content.Art;

public enum PictureKind
{
    Monster,
    MonsterIcon,
    Egg,
    Item,
    Gem,
    Gold,
    SkillIcon,
    Background,
    Foreground,
    Banner,
    Panel,
    Button,
    Effect,
    TutorialPage,
    GachaBanner,
    PvpBanner,
}
