namespace Poplark.Engine;

/// <summary>Places a node's children. It is told at once whenever they come, go or change size.</summary>
internal interface ILayout
{
    void Arrange();
}
