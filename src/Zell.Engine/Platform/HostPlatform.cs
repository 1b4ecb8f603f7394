/*
 * Selects the branch UserDataPaths.Resolve takes; Linux falls under its default case.
 */
namespace Zell.Engine.Platform;

public enum HostPlatform { Linux, Windows, MacOS }
