/*
 * Names three moods for ContentProbe's fields; Calm is the default value.
 */
namespace Lashfrog.Engine.Tests.Content.Components;

public enum ContentMood
{
    Calm,
    Angry,
    Sleepy,
}
