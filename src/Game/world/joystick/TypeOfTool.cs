/// <summary>The tools a tier sign can show.</summary>
public enum TypeOfTool
{
    Axe = 0,
    Pickaxe = 1,
}
