using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Player.Looks;

/// <summary>
/// What the frog shows of itself: the body sprite (idle or mouth open), the eyes (pupils, closed, in love, dead),
/// the charge mask, the hold mark and the aim mark. Every part is optional; a missing one is simply not shown.
/// </summary>
public sealed class FrogLooks
{
    /// <summary>How far the pupils move towards the aim.</summary>
    public const float PupilReach = 0.09f;

    private SpriteRenderer? _body;
    private Sprite? _idle;
    private Sprite? _openMouth;
    private GameObject? _eye;
    private GameObject? _pupils;
    private GameObject? _eyesClosed;
    private GameObject? _eyesInLove;
    private GameObject? _eyesDead;
    private GameObject? _chargeMask;
    private GameObject? _holdMark;
    private GameObject? _aimMark;

    /// <summary>Takes the frog's parts; until then nothing is shown or hidden.</summary>
    public void Bind(SpriteRenderer? body, Sprite? idle, Sprite? openMouth, GameObject? eye, GameObject? pupils,
        GameObject? eyesClosed, GameObject? eyesInLove, GameObject? eyesDead, GameObject? chargeMask,
        GameObject? holdMark, GameObject? aimMark)
    {
        _body = body;
        _idle = idle;
        _openMouth = openMouth;
        _eye = eye;
        _pupils = pupils;
        _eyesClosed = eyesClosed;
        _eyesInLove = eyesInLove;
        _eyesDead = eyesDead;
        _chargeMask = chargeMask;
        _holdMark = holdMark;
        _aimMark = aimMark;
    }

    public void SetSprite(Sprite? sprite)
    {
        if (_body is not null)
            _body.sprite = sprite;
    }

    public void ShowIdle() => SetSprite(_idle);

    public void ShowOpenMouth() => SetSprite(_openMouth);

    public bool MouthOpen => _body is not null && _openMouth is not null && _body.sprite == _openMouth;

    /// <summary>The body sprite drawn or not (out of play, dead).</summary>
    public void ShowBody(bool shown)
    {
        if (_body is not null)
            _body.Enabled = shown;
    }

    public void NormalEyes()
    {
        Show(_pupils, true);
        Show(_eyesClosed, false);
        Show(_eyesDead, false);
        Show(_eyesInLove, false);
    }

    public void DeadEyes()
    {
        Show(_eyesDead, true);
        Show(_pupils, false);
        Show(_eyesClosed, false);
        Show(_eyesInLove, false);
        Show(_chargeMask, false);
    }

    public void HiddenEyes()
    {
        Show(_pupils, false);
        Show(_eyesClosed, false);
        Show(_eyesDead, false);
        Show(_eyesInLove, false);
        Show(_chargeMask, false);
    }

    public void ShowPupils(bool shown) => Show(_pupils, shown);

    /// <summary>The pupils look the way the frog aims.</summary>
    public void LookTowards(Vector3 direction)
    {
        if (_eye is not null && _pupils is not null)
            _pupils.Transform.Position = _eye.Transform.Position + PupilReach * direction;
    }

    public void ShowChargeMask(bool shown) => Show(_chargeMask, shown);

    public void ShowHoldMark(bool shown) => Show(_holdMark, shown);

    public void ShowAimMark(bool shown) => Show(_aimMark, shown);

    /// <summary>The aim mark shown on the point the aim ray hit.</summary>
    public void MarkAimAt(Vector3 point)
    {
        if (_aimMark is null)
            return;
        _aimMark.Transform.Position = point;
        _aimMark.SetActive(true);
    }

    private static void Show(GameObject? part, bool shown) => part?.SetActive(shown);
}
