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
    Banner,
    Panel,
    Button,
    Effect,
    TutorialPage,
}
