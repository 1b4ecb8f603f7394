namespace Zell.Engine.Platform;

/// <summary>Opens a web page in the player's browser; false when the address was refused or could not be opened.</summary>
public interface IWebPageOpener
{
    bool Open(string address);
}
