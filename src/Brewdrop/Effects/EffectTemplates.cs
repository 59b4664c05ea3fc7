using Brewdrop.Engine.Core;

namespace Brewdrop.Effects;

/// <summary>The short-lived objects the effects bring in: merge particles, the attraction's arc, the blast and the black hole.</summary>
public sealed class EffectTemplates
{
    /// <summary>The burst of particles at a merge, in the produced kind's colour.</summary>
    public ObjectTemplate? mergeFx;

    /// <summary>The arc an attraction draws to its target.</summary>
    public ObjectTemplate? electricArc;

    /// <summary>The look of a blast: embers and a ring sized to its radius.</summary>
    public ObjectTemplate? blast;

    /// <summary>The black hole a gravity merge opens.</summary>
    public ObjectTemplate? blackHole;
}
