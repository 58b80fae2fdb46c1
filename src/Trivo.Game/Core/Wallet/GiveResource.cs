namespace Trivo.Game.Core;

/// <summary>Put it on any object to try the fly-in by hand.</summary>
public sealed class GiveResource(ResourceChangeDtoList resourceChangeDtoList, ActionEvent animateAndGiveResources) : Component
{
    public void Test()
    {
        resourceChangeDtoList.AddResource(new ResourceChangeDto { ResourceItem = ResourceItemDto.Crown, Amount = 6 });
        animateAndGiveResources.Raise();
    }
}
