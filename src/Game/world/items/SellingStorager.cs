using Hearthline.Engine.Scenes;

namespace ResourceManipulation;

/// <summary>A seller that banks the items trains bring. For now it sells nothing: it only keeps the balance it is given at level load.</summary>
public class SellingStorager : Behaviour
{
    /// <summary>The economy's balance; a seller is ready to sell once it has one.</summary>
    public GlobalBalancer? balancer;

    /// <summary>Hands the seller the economy's balance; called for every seller at level load.</summary>
    public void InitBalancer(GlobalBalancer balancer) => this.balancer = balancer;
}
