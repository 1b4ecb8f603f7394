namespace Zell.Engine.Text;

/// <summary>Something that shows a text, for components that fill it in (such as a localized term).</summary>
public interface ITextDisplay
{
    string Text { get; set; }
}
