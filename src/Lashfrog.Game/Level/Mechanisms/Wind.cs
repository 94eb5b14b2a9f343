using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A wind over the whole view: an area force zone that travels with the camera and pushes everything in it to
/// the left or to the right, with its streaks of air. A level may turn it with <see cref="LeftWind"/>,
/// <see cref="RightWind"/> and <see cref="StopWind"/> while it runs.
/// </summary>
public sealed class Wind : Component
{
    public enum WindDirection
    {
        Left = 0,
        Right = 1,
        Stop = 2,
    }

    public WindDirection direction = WindDirection.Right;
    public float force = 10f;
    public AreaEffector? areaEffector;
    public BoxCollider? colliderBox;
    public ParticleEffect? particleEffect;

    /// <summary>Marks of the wind's area for the level editor; hidden in play.</summary>
    public GameObject? marks;

    [NotAuthored] public Transform? mainCamera;

    protected override void OnStart()
    {
        mainCamera = Camera.FindMain(Runtime)?.Transform;
        areaEffector ??= GetComponent<AreaEffector>();
        colliderBox ??= GetComponent<BoxCollider>();
        particleEffect ??= GetComponentInChildren<ParticleEffect>();
        marks?.SetActive(false);
        switch (direction)
        {
            case WindDirection.Left: LeftWind(); break;
            case WindDirection.Right: RightWind(); break;
            default: StopWind(); break;
        }
    }

    public void LeftWind()
    {
        direction = WindDirection.Left;
        Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        SetForce(-force);
        particleEffect?.Play();
    }

    public void RightWind()
    {
        direction = WindDirection.Right;
        Transform.LocalScale = Vector3.One;
        SetForce(force);
        particleEffect?.Play();
    }

    /// <summary>Stills the air; the direction and the mirroring stay as they were.</summary>
    public void StopWind()
    {
        SetForce(0f);
        particleEffect?.Stop();
    }

    protected override void OnFrame()
    {
        if (mainCamera is null)
            return;
        var c = mainCamera.Position;
        Transform.Position = new Vector3(c.X, c.Y, 0f);
    }

    private void SetForce(float magnitude)
    {
        if (areaEffector is not null)
            areaEffector.ForceMagnitude = magnitude;
    }
}
