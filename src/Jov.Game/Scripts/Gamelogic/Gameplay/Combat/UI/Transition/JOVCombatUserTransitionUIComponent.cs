using System.Collections;
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Routines;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;

/// <summary>One player's card on the transition panel: icon, name and a row of hearts, the last of which can be shaken off.</summary>
public sealed class JOVCombatUserTransitionUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Peak scale of a heart before it shrinks away.</summary>
    public const float HEART_PEAK_SCALE = 1.2f;

    /// <summary>Degrees of the heart's shake to either side.</summary>
    public const float SHAKE_DEGREES = 5f;

    private Image? _image;
    private Label? _nameText;
    private Image[] _hearts = [];
    private RoutineHandle? _heartAnimation;

    /// <summary>The hearts, in order.</summary>
    public IReadOnlyList<Image> Hearts => _hearts;

    /// <summary>The player's icon.</summary>
    public Image? Image => _image;

    /// <summary>The player's name.</summary>
    public Label? NameText => _nameText;

    /// <summary>Number of hearts whose objects are shown.</summary>
    public int ShownHearts => _hearts.Count(heart => heart.Owner.ActiveSelf);

    /// <summary>Sets the authored parts.</summary>
    public void Configure(Image? image, Label? nameText, IEnumerable<Image>? hearts)
    {
        _image = image;
        _nameText = nameText;
        _hearts = hearts?.ToArray() ?? [];
    }

    /// <summary>Sets the icon and name and shows every heart.</summary>
    public void SetCombatUserTransition(Sprite? sprite, string? name)
    {
        if (_image is not null)
        {
            _image.Sprite = sprite;
            // Without a sprite the image would draw as a white square.
            _image.Enabled = sprite is not null;
        }
        if (_nameText is not null)
        {
            _nameText.Text = name ?? string.Empty;
        }
        SetHearts(_hearts.Length);
    }

    /// <summary>Shows exactly the first <paramref name="hearts"/> hearts (none for a negative count).</summary>
    public void SetHearts(int hearts)
    {
        var shown = hearts < 0 ? 0 : Math.Min(hearts, _hearts.Length);
        for (var i = 0; i < _hearts.Length; i++)
        {
            var show = i < shown;
            if (show)
            {
                // A heart shaken off earlier was left shrunk and tilted.
                _hearts[i].Transform.LocalScale = Vector3.One;
                _hearts[i].Transform.LocalRotation = 0f;
            }
            _hearts[i].Owner.SetActive(show);
        }
    }

    /// <summary>Shakes off the last shown heart over 0.675 x <paramref name="animationDuration"/>; does nothing when none is shown.</summary>
    public void RemoveHeart(float animationDuration)
    {
        var activeHearts = ShownHearts;
        if (activeHearts > 0)
        {
            StopAndStartCoroutine(ref _heartAnimation, HeartAnimationCoroutine(animationDuration, activeHearts));
        }
    }

    /// <summary>The routine behind <see cref="RemoveHeart"/>, acting on heart <paramref name="activeHearts"/> - 1.</summary>
    public IEnumerator HeartAnimationCoroutine(float animationDuration, int activeHearts)
    {
        if (activeHearts <= 0 || activeHearts > _hearts.Length)
        {
            yield break;
        }
        var d = animationDuration;
        var heart = _hearts[activeHearts - 1].Transform;
        void Rotate(float degrees) => heart.LocalRotation = degrees;

        yield return JOVExtension.ChangeValueOverTime(Vector3.One, new Vector3(HEART_PEAK_SCALE), 0.25f * d, s => heart.LocalScale = s, null);
        yield return JOVExtension.ChangeValueOverTime(0f, SHAKE_DEGREES, 0.025f * d, Rotate, null);
        PlaySound(JOVSoundName.CombatRemoveHeart);
        for (var i = 0; i < 2; i++)
        {
            yield return JOVExtension.ChangeValueOverTime(SHAKE_DEGREES, -SHAKE_DEGREES, 0.05f * d, Rotate, null);
            yield return JOVExtension.ChangeValueOverTime(-SHAKE_DEGREES, SHAKE_DEGREES, 0.05f * d, Rotate, null);
        }
        yield return JOVExtension.ChangeValueOverTime(SHAKE_DEGREES, -SHAKE_DEGREES, 0.05f * d, Rotate, null);
        yield return JOVExtension.ChangeValueOverTime(-SHAKE_DEGREES, 0f, 0.025f * d, Rotate, null);
        yield return JOVExtension.ChangeValueOverTime(new Vector3(HEART_PEAK_SCALE), Vector3.Zero, 0.125f * d, s => heart.LocalScale = s, null);
        heart.Owner.SetActive(false);
    }
}
