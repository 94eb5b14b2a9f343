/*
 * Hands a public field, 3 unless set, out through an interface.
 */
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Content.Components;

/// <summary>Fills <see cref="IContentSignal"/>.</summary>
public sealed class ContentBeacon : Component, IContentSignal
{
    public int strength = 3;

    public int Strength => strength;
}
