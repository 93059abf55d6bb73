using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Framework;

public class UIDungeonTypeConditionConverter : EnumConditionConverter<DungeonType>;

public class UIReceiveTypeConditionConverter : EnumConditionConverter<ReceiveType>;

public class UISortTypeConditionConverter : EnumConditionConverter<SortType>;
