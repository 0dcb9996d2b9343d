using System.Numerics;
using Engine.Tweening;
using Rodidu.Audio;
using Rodidu.Cameras;
using Slamfall.Match.Events;

namespace Slamfall.Cameras.MatchScene;

/// <summary>
/// The game scene's camera: the event-driven camera plus a short vertical jolt with a thud each time a body hits the
/// mat. The jolt is built once and restarted by every impact; it moves the camera relative to wherever it stands and
/// settles it back on the home position plus the offset when it ends, so repeated impacts never make it drift.
/// </summary>
public class MatchCameraController : RodiduCamera
{
    /// <summary>How far the camera drops, there and back in <see cref="JoltSeconds"/> each way.</summary>
    public const float JoltHeight = 30f;
    public const float JoltSeconds = 0.1f;

    private Tween? _matImpactTween;
    private float _joltApplied;

    protected override void SetEventListeners()
    {
        base.SetEventListeners();
        MatImpact.AddListener(OnMatImpact, 0);
    }

    protected override void ClearEventListeners()
    {
        base.ClearEventListeners();
        MatImpact.RemoveListener(OnMatImpact, 0);
    }

    /// <summary>Every impact thuds, silent ones too (silence is about the opponent's voice), and jolts when there is a camera.</summary>
    public virtual void OnMatImpact(MatImpact gameEvent)
    {
        SoundController.Instance.PlaySound("Generic/mat_impact");
        if (_matImpactTween is not null && _matImpactTween.IsActive)
        {
            _matImpactTween.Restart();
            return;
        }
        _matImpactTween = BuildMatImpactTween();
        if (_matImpactTween is not null) _matImpactTween.Play();
    }

    /// <summary>The jolt, or none without a camera component.</summary>
    public virtual Tween? BuildMatImpactTween()
    {
        var camera = CameraInstance;
        if (camera == null) return null;
        var transform = camera.Transform;
        _joltApplied = 0f;
        // Applied as a change from the last value, so the jolt rides on top of any pan or shake running meanwhile.
        return Tweens.To(() => _joltApplied, v =>
            {
                transform.LocalPosition += new Vector3(0f, v - _joltApplied, 0f);
                _joltApplied = v;
            }, JoltHeight, JoltSeconds)
            .SetLoops(2, LoopType.Yoyo)
            .SetTarget(this)
            .SetLink(GameObject)
            .SetAutoKill(false)
            .OnComplete(() =>
            {
                _joltApplied = 0f;
                transform.Position = CameraPosition + CameraOffset;
            });
    }
}
