namespace Deepgate.Engine.Hosting;

/// <summary>A component that shows text (labels); scene dumps and tests read it.</summary>
public interface ITextSource
{
    string Text { get; }
}
