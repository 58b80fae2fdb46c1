namespace VelnoraSDK;

public static class WebViews
{
    /// <summary>Above every dialog, and below the toast that a page can cause.</summary>
    public static WebViewPanel Panel()
    {
        var loading = Stack(40, Theme.Icon(ResourceArt.VelnoraCoin, 260), Theme.Spinner(), Theme.Body("در حال بارگذاری...").OnDark());
        var close = Theme.Button("بستن", Tone.Red).At(0, -460).Appearing();
        var background = Theme.Backdrop().Holding(loading, close);
        return Group(background).Fill().Blocking().InLayer(SortingLayer.Overlay, -1)
            .With(new WebViewPanel(background.Node, loading, close));
    }

    /// <summary>The desktop's share sheet.</summary>
    public static void CopyForSharing(string text, ToastEvent toast)
    {
        Device.Clipboard = text;
        toast.Raise(("متن کپی شد؛ آن را برای دوستانت بفرست", 3));
    }
}
