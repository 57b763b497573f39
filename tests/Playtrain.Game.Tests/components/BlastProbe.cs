using Playtrain.Engine.Core;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

/// <summary>A stand-in for a tappable bubble: keeps the blast template it was handed.</summary>
internal sealed class BlastProbe : Component, IBlastTemplateUser
{
    public Template? Blast;

    public void UseBlastTemplate(Template blast) => Blast = blast;
}
