namespace Zuthrane.Game.Framework.Kit.Panels;

// Named panel kinds so that a screen's view holds a panel of the right kind; each behaves exactly as UIBase.
public class UIGlobalHeader : UIBase;

public class UIHumberger : UIBase;

public class UIIncubate : UIBase;

public class UIIncubateResult : UIBase;

public class UIMonsterBoxList : UIBase;

public class UIMonsterDetail : UIBase;

public class UIMonsterGrow : UIBase;

public class UIMonsterGrowSkillResultText : UIBase;

public class UIMonsterSkillGrowCutIn : UIBase;

public class UIMonsterSkillResult : UIBase;

public class UIQuestDetail : UIBase;

public class UISkillLevelSuccessRates : UIBase;
