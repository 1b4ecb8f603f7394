namespace Kestrelfen.Loomcraft;

/// <summary>One glyph substitution of <see cref="HindiFontAdjuster"/>: what to find and what to put in its place.</summary>
public sealed class CharacterAttributesHindi
{
    public string Character = "";
    public bool Append;
    public bool AppendBefore;
    public bool AppendFirst;
    public bool AppendStart;
    public List<string> CharacterCombinations = new();
    public string CharacterHexValue = "";
    public string CharacterHexValue2 = "";
    public string CharRetain = "";
    public string CharRetain2 = "";
    public string CharName = "";
}
