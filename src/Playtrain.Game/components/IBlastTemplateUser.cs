using Playtrain.Engine.Core;

namespace Playtrain.Game.Components;

/// <summary>A tappable bubble or balloon that bursts into a copy of a blast template it is handed.</summary>
public interface IBlastTemplateUser
{
    /// <summary>Sets the template copied where the bubble bursts.</summary>
    void UseBlastTemplate(Template blast);
}
