namespace Trivo.Engine.Scenes;

/// <summary>A component that sizes its node or places its children, once a frame, after those children have done the same.</summary>
internal interface ILayout
{
    void Arrange();
}
