namespace Trivo.Game.Ui;

// What can be pressed or typed into.
public static partial class Theme
{
    /// <summary>The signal that the sound-effect player listens to; every themed control clicks through it.</summary>
    public static AudioClipEvent SfxEvent => Runtime.Slot<AudioClipEvent>();

    public static Button Button(string text, Tone tone) => Button(tone, ButtonText(text, tone)).Sized(380, 140).Named(text);

    /// <summary>The label of a button whose text changes; hand it to <see cref="Button(Tone, IEnumerable{Element})"/>.</summary>
    public static Label ButtonText(string text, Tone tone) => Outlined(text, tone).Fill(22, 0, 22, 0);

    /// <summary>A slab that sinks under the finger and dims when it is off, with anything on its face.</summary>
    public static Button Button(Tone tone, params IEnumerable<Element> face)
    {
        var button = new Button().Sized(380, 140);
        var look = new SlabLook(button, button.Add(new Image()), button.Add(Group(face)), tone);
        return button.Also(look, new PlayAudioOnClick(SfxEvent, Sounds.Click, button));
    }

    public static Button IconButton(Sprite icon, Tone tone, float size = 100) =>
        Button(tone, Icon(icon, size * 0.56f)).Sized(size, size + 6).Rounded(size * 0.3f).Named($"{icon}");

    /// <summary>Makes something that is not a slab, such as an avatar or a banner, a button that dips when pressed.</summary>
    public static Button Tappable(Element element, float dip = 0.15f)
    {
        var button = element.With(new Button());
        return button.Also(new ScaleDownButtonOnClick(button) { Amount = dip }, new PlayAudioOnClick(SfxEvent, Sounds.Click, button));
    }

    public static SlabLook Look(this Button button) => button.Node.Get<SlabLook>()!;

    public static Button Rounded(this Button button, float radius)
    {
        button.Look().Radius = radius;
        return button;
    }

    /// <param name="height">A tall field wraps its text.</param>
    /// <param name="wraps">Wraps the text of a field of one line, where a word cannot be read whole even at the smallest size.</param>
    public static TextField Field(string placeholder, float width, float height = 130, bool wraps = false)
    {
        var text = Body().InSize(50).Fill(30, 10, 30, 10);
        var hint = Body(placeholder).Colored(SoftInk).Faded(0.7f).Fill(30, 10, 30, 10);
        var caret = new Image(new Box(Tone.Blue.Bottom, 2)).Sized(5, 60);
        return new Image(new Box(SKColors.White, 36, Tone.Cream.Lip, 5)).Sized(width, height)
            .Holding(hint, height > 200 || wraps ? text.Wrapping() : text)
            .With(new TextField(text, caret, hint));
    }

    public static Toggle Switch()
    {
        const float Travel = 76;
        static Node Track(Tone tone) => new Image(new Capsule(tone, 88)).Fill().Node;
        var backgrounds = new ToggleItem(Track(Tone.Green), Track(Tone.Dim));
        var texts = new ToggleItem(Outlined("روشن", Tone.Green, 36).At(36, 0).Node, Outlined("خاموش", Tone.Dim, 36).At(-36, 0).Node);
        var positions = new ToggleItem(new Node().At(-Travel, 0), new Node().At(Travel, 0));
        var handle = new Image(new Slab(Tone.Cream, 36, Lip: 6)).Sized(72, 76);
        var button = new Button().Sized(240, 88).Holding(backgrounds.On, backgrounds.Off, texts.On, texts.Off, handle);
        return button.Also(new PlayAudioOnClick(SfxEvent, Sounds.Click, button))
            .With(new Toggle(handle.Node, button, backgrounds, texts, positions));
    }

    /// <summary>A list's sub-heading between two rules.</summary>
    public static Separator Separator()
    {
        static Image Rule() => new Image(new Box(Mist.WithAlpha(70), 3)).Sized(200, 6);
        var text = Outlined("", Tone.Dim, 52).NoWiderThan(500);
        return Row(30, Rule(), text, Rule()).Sized(0, 100).With(new Separator(text));
    }
}
