namespace Trivo.Game.Ui;

/// <summary>Keeps a label in step with one amount of the wallet.</summary>
public sealed class UpdateResourceValue(Label text, ResourceItemDto resourceType, UserResources userResources) : Component
{
    public void ChangeResourceType(ResourceItemDto newResourceType)
    {
        resourceType = newResourceType;
        Show();
    }

    protected override void OnEnable() => userResources.Bind(Enablement, Show);

    private void Show() => text.Text = $"{userResources.GetResourceAmount(resourceType)}";
}
