/*
 * Changes the caption of a sub-heading such as Theme.Separator builds.
 */
namespace Trivo.Game.Ui;

public sealed class Separator(Label text) : Component
{
    public void SetText(string title) => text.Text = title;
}
