using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core.Components;

namespace Jov.Game.Scenes.Templates;

/// <summary>The floating damage number: a bold light number with a dark rim, above units and effects.</summary>
public static class DamageTextTemplate
{
    /// <summary>Builds the template; units copy it for every hit they show.</summary>
    public static JOVPoolable Build() =>
        Prefab.CreateTemplate(nameof(JOVPoolName.DamageTextPrefab), o =>
        {
            o.AddComponent(new TextRenderer2D
            {
                FontSize = 0.42f,
                Color = Palette.DamageText,
                OutlineColor = Palette.DamageTextOutline,
                OutlineWidth = 0.07f,
                SortingLayer = BattleSorting.Effects,
                SortingOrder = 10,
            });
            o.AddComponent(new JOVGenericPoolablePrefabComponent { PoolName = JOVPoolName.DamageTextPrefab });
        }).GetComponent<JOVPoolable>()!;
}
