using Hearthline.Engine.Assets;

/// <summary>The economy's balance, handed to every seller of a loaded level. For now it holds no values: a seller only learns that it has one.</summary>
public class GlobalBalancer : DataAsset
{
}
