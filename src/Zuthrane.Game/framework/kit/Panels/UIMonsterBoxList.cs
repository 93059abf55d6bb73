namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>A named panel kind, so that a screen's view holds a panel of the right kind; behaves exactly as <see cref="UIBase"/>.</summary>
public class UIMonsterBoxList : UIBase;
