namespace Zuthrane.Engine.Input;

/// <summary>The object became, or stopped being, the selected object.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
