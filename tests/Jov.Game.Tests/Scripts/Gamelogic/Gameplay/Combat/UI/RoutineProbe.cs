using System.Collections;
using Jov.Engine.Scenes;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI;

/// <summary>Runs one routine, as the battle flow runs the panel's waits, and tells when it has ended.</summary>
internal sealed class RoutineProbe : Behaviour
{
    public bool Done { get; private set; }

    public void Run(IEnumerator routine) => StartRoutine(Wrap(routine));

    private IEnumerator Wrap(IEnumerator routine)
    {
        yield return routine;
        Done = true;
    }
}
