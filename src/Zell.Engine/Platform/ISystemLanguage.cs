namespace Zell.Engine.Platform;

/// <summary>The language the player's system is set to, as a tag such as "de-DE" or "ja".</summary>
public interface ISystemLanguage
{
    string Tag { get; }
}
