namespace Jov.Game.Scenes.Templates;

/// <summary>Which component a unit template carries.</summary>
public enum UnitKind
{
    /// <summary>A fighting unit.</summary>
    Fighter,

    /// <summary>The shield special card.</summary>
    ShieldCard,

    /// <summary>The arrow-rain special card.</summary>
    ArrowRainCard,
}
