namespace Zuthrane.Server.Master;

/// <summary>
/// The server's own balance values (rules.json of the master data folder). Field names are the JSON keys; every
/// value must be given.
/// </summary>
internal sealed class ServerRules
{
    /// <summary>Gold, free gems and points of a new account.</summary>
    public int startGold;
    public int startFreeGems;
    public int startPoint;

    /// <summary>Player rank of a new account; a row of playerRanks.json.</summary>
    public int startRank;

    /// <summary>Seconds for one point of stamina; a new account starts with full stamina.</summary>
    public int energyRecoverySeconds;

    /// <summary>Monster box capacity of a new account.</summary>
    public int monsterBoxCapacity;

    /// <summary>The world tree of every account (its id on the account's tree record).</summary>
    public int worldTreeId;

    /// <summary>Seconds before an emptied timed place grows its next egg (the client waits this ± 1 s).</summary>
    public int expEggBirthIntervalSeconds;

    /// <summary>Eggs the tree lays on timed places per UTC day.</summary>
    public int maxGiveBirthEggCount;

    /// <summary>The rare-monster egg of place 0, incubated for its master egg's duration after the previous one hatched.</summary>
    public int normalEggId;

    /// <summary>Eggs the tree lays on its timed places, drawn evenly.</summary>
    public int[] hatchCountEggIds = [];

    /// <summary>Timed places of the tree (the client shows them as places 1 and up).</summary>
    public int hatchCountPlaceCount;

    /// <summary>The formation of a new account's first parties; a row of formations.json.</summary>
    public int starterFormationId;

    /// <summary>Experience per level that the growth screen shows.</summary>
    public int needExpPerLevel;

    /// <summary>Incubators of every account, numbered from 1.</summary>
    public int incubatorCount;

    /// <summary>Eggs a player may hold off the tree (waiting or incubating); the tree gives no birth beyond it.</summary>
    public int maxWaitingEggCount;

    /// <summary>Monsters the loading tips show; empty takes every monster.</summary>
    public int[] tipsMonsterIds = [];

    /// <summary>Rank experience a won quest gives per point of the stamina it cost.</summary>
    public int questUserExpPerEnergy = 3;

    /// <summary>Experience each party monster of a won quest gets per level of every enemy of its waves.</summary>
    public int questMonsterExpPerEnemyLevel = 2;

    /// <summary>The first-steps gacha: drawn once per account, never listed; 0 when there is none.</summary>
    public int tutorialGachaId;
}
