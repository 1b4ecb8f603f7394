using System.Collections;
using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// A scripted player for one visit of one area: it plays the girl from the area's fade-in to its
/// exit through the input feed, as a person at the keys would. Each step of the routine is one
/// frame; the caller runs a frame between steps.
/// </summary>
public interface IAreaStrategy
{
    string sceneName { get; }

    /// <summary>0 on the way out, 1 on the way home.</summary>
    int visit { get; }

    IEnumerator Play(Runtime runtime, InputFeed input);
}
