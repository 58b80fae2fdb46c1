namespace Velnora.DialogSystem;

/// <summary>A dialog whose parts sort on their own. It takes a whole band of orders, so the next dialog lies above all of them.</summary>
public class CanvasDialog : Dialog
{
    public override int Order
    {
        get => CanvasGroup.OffsetOrder;
        set => CanvasGroup.Order = value;
    }

    private CanvasSortingGroup CanvasGroup => Node.Get<CanvasSortingGroup>() ?? With(new CanvasSortingGroup());
}
