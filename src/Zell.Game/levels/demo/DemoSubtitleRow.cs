using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>One row of the subtitle check: its band, the caption naming language and term, and the subtitle itself.</summary>
public sealed record DemoSubtitleRow(SceneObject Band, RichText Caption, RichText Subtitle);
