/*
 * Binds a FrogLooks to a sprite renderer and loose objects and checks what each call shows, moves
 * or swaps. Eye sets are judged by which objects are active, the mouth by which sprite the body
 * carries, and the pupils and aim mark by their position. The same calls must also work on a
 * FrogLooks that has nothing bound.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Player.Looks;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The frog's looks on their own: a body sprite and loose eye and mark objects, no frog.</summary>
public sealed class FrogLooksTests
{
    private sealed class Parts
    {
        public readonly Runtime Runtime = new();
        public readonly SpriteRenderer Body;
        public readonly Sprite Idle = new("sprites/frog/body_idle.svg");
        public readonly Sprite Open = new("sprites/frog/body_open.svg");
        public readonly GameObject Eye, Pupils, Closed, Love, Dead, Mask, Hold, Aim;
        public readonly FrogLooks Looks = new();

        /// <summary>
        /// Every object starts active, so a part found hidden later was hidden by the call under
        /// test. Bind takes eight objects of one type in a row, so a swapped pair would compile and
        /// only show up as a wrong part in the tests.
        /// </summary>
        public Parts()
        {
            Body = Runtime.CreateObject("Frog").AddComponent<SpriteRenderer>();
            Eye = Runtime.CreateObject("Eye");
            Pupils = Runtime.CreateObject("Eyeball");
            Closed = Runtime.CreateObject("EyeClosed");
            Love = Runtime.CreateObject("EyeLove");
            Dead = Runtime.CreateObject("EyeDied");
            Mask = Runtime.CreateObject("ChargeMask");
            Hold = Runtime.CreateObject("HoldMark");
            Aim = Runtime.CreateObject("AimMark");
            Looks.Bind(Body, Idle, Open, Eye, Pupils, Closed, Love, Dead, Mask, Hold, Aim);
        }

        /// <summary>
        /// Gathers the switched parts in the order of the theory's columns, so one comparison also
        /// catches a part that was wrongly left on.
        /// </summary>
        public (bool Pupils, bool Closed, bool Love, bool Dead, bool Mask) Shown =>
            (Pupils.ActiveSelf, Closed.ActiveSelf, Love.ActiveSelf, Dead.ActiveSelf, Mask.ActiveSelf);
    }

    /// <summary>
    /// Names the call to make, since attribute arguments must be constants and cannot hold a
    /// method.
    /// </summary>
    public enum Eyes { Normal, Dead, Hidden }

    [Theory]
    [InlineData(Eyes.Normal, true, false, false, false, true)]
    [InlineData(Eyes.Dead, false, false, false, true, false)]
    [InlineData(Eyes.Hidden, false, false, false, false, false)]
    public void EachEyeSetShowsItsOwnPartsAlone(Eyes eyes, bool pupils, bool closed, bool love, bool dead, bool mask)
    {
        var p = new Parts();
        switch (eyes)
        {
            case Eyes.Normal: p.Looks.NormalEyes(); break;
            case Eyes.Dead: p.Looks.DeadEyes(); break;
            case Eyes.Hidden: p.Looks.HiddenEyes(); break;
        }
        // The normal eyes leave the charge mask as it was (shown here, as authored).
        Assert.Equal((pupils, closed, love, dead, mask), p.Shown);
    }

    [Fact]
    public void TheMouthIsOpenOnlyWithTheOpenMouthSprite()
    {
        var p = new Parts();
        p.Looks.ShowOpenMouth();
        // Compared by reference: the body must carry the very sprite that was bound, not an equal
        // one.
        Assert.Same(p.Open, p.Body.sprite);
        Assert.True(p.Looks.MouthOpen);
        p.Looks.ShowIdle();
        Assert.Same(p.Idle, p.Body.sprite);
        Assert.False(p.Looks.MouthOpen);
        p.Looks.ShowBody(false);
        Assert.False(p.Body.Enabled);
    }

    [Fact]
    public void ThePupilsLookAlongTheAimAndTheMarkSitsOnTheHit()
    {
        var p = new Parts();
        p.Eye.Transform.Position = new Vector3(1f, 2f, 0f);
        p.Looks.LookTowards(new Vector3(1f, 0f, 0f));
        // The pupils are placed from the eye's position, PupilReach along the look direction: from
        // (1, 2) looking right, x becomes 1 + PupilReach and y stays 2.
        Assert.Equal(new Vector3(1f + FrogLooks.PupilReach, 2f, 0f), p.Pupils.Transform.Position);
        // Hidden first, so the active mark afterwards proves that MarkAimAt shows it as well as
        // moving it.
        p.Looks.ShowAimMark(false);
        p.Looks.MarkAimAt(new Vector3(4f, 5f, 0f));
        Assert.True(p.Aim.ActiveSelf);
        Assert.Equal(new Vector3(4f, 5f, 0f), p.Aim.Transform.Position);
        p.Looks.ShowHoldMark(false);
        Assert.False(p.Hold.ActiveSelf);
    }

    [Fact]
    public void LooksWithoutPartsShowNothingAndDoNotFail()
    {
        var looks = new FrogLooks();
        looks.NormalEyes();
        looks.DeadEyes();
        looks.ShowOpenMouth();
        looks.LookTowards(Vector3.UnitX);
        looks.MarkAimAt(Vector3.One);
        looks.ShowBody(true);
        // Still false although ShowOpenMouth was called, since without a body no open mouth can be
        // on show.
        Assert.False(looks.MouthOpen);
    }
}
