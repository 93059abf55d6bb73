using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

/// <summary>A party member to be placed: the master monster and its level.</summary>
public readonly record struct MonsterAndLevel(MonsterModel monster, int level);
