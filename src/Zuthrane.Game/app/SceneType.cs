namespace Zuthrane.Game.App;

public partial class SceneLoader
{
    /// <summary>The game's scenes; the number is part of what the scenes pass each other as arguments.</summary>
    public enum SceneType
    {
        None = 0,
        Title = 1,
        Login = 2,
        MainMenu = 3,
        Egg = 4,
        Incubate = 5,
        MonsterBox = 6,
        Mission = 7,
        Formation = 8,
        Party = 9,
        Notification = 10,
        Profile = 11,
        Dictionary = 12,
        Ingame = 13,
        Quest = 14,
        Wallet = 15,
        PvPMainMenu = 16,
        Pvp = 17,
        Gacha = 18,
        Shop = 19,
        Story = 20,
    }
}
