/*
 * Builds a field of sprites once and then disturbs it by a fixed amount each frame. Units
 * circulate between a live list and a pool, both used first in, first out, while a cursor walks
 * the effects and toggles them. As many units leave as enter, so the live count stays at 1200 and
 * the load is the same in each frame.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Rendering;

namespace Engine.Bench;

/// <summary>
/// The battle's pattern: 2,000 sprite objects, of which 1,500 are pooled units and 500 effects.
/// Every frame 100 units are recycled into the pool and 100 spawned from it, 100 effects are
/// switched on or off, and every live unit walks; the frame includes building the draw list.
/// </summary>
internal sealed class ChurnScene : Component
{
    public const int Units = 1500;
    public const int Effects = 500;
    public const int PerFrame = 100;

    /// <summary>
    /// The capacities cover the largest sizes reached, so moving units around does not grow these
    /// collections during a measurement.
    /// </summary>
    private readonly List<GameObject> _live = new(Units);
    private readonly Queue<GameObject> _pool = new(Units);
    private readonly List<GameObject> _effects = new(Effects);
    private RandomSource _random = null!;
    private int _nextEffect;

    public static void Build(Runtime runtime)
    {
        var scene = new GameObject("churn").AddComponent<ChurnScene>();
        // Must be set before the loops below, since Place draws from it.
        scene._random = runtime.CreateRandom("churn");
        var unitSprite = Sprite.FromTexture(Texture2D.CreateSolid(32, 32, 200, 80, 60, 255, "unit"));
        var effectSprite = Sprite.FromTexture(Texture2D.CreateSolid(16, 16, 255, 230, 120, 200, "effect"));
        var field = new GameObject("field");
        for (var i = 0; i < Units; i++)
        {
            var unit = new GameObject($"unit{i}", field.Transform);
            var sprite = unit.AddComponent<SpriteRenderer>();
            sprite.Sprite = unitSprite;
            sprite.SortingLayerName = "Object";
            sprite.SortingOrder = i % 4;
            scene.Place(unit);
            // The first 1200 units start live and the last 300 wait in the pool. A unit recycled
            // now has 300 ahead of it, so it returns three frames later.
            if (i < Units - 3 * PerFrame)
            {
                scene._live.Add(unit);
            }
            else
            {
                unit.SetActive(false);
                scene._pool.Enqueue(unit);
            }
        }

        for (var i = 0; i < Effects; i++)
        {
            var effect = new GameObject($"fx{i}", field.Transform);
            var sprite = effect.AddComponent<SpriteRenderer>();
            sprite.Sprite = effectSprite;
            sprite.SortingLayerName = "Default";
            effect.Transform.LocalPosition = new Vector3(scene._random.Range(-600f, 600f), scene._random.Range(-300f, 300f), 0);
            effect.SetActive(i % 2 == 0);
            scene._effects.Add(effect);
        }
    }

    protected override void Update()
    {
        // Recycle the oldest units, spawn as many from the pool.
        for (var i = 0; i < PerFrame; i++)
        {
            var unit = _live[i];
            unit.SetActive(false);
            _pool.Enqueue(unit);
        }

        // New units are appended at the end, so the front holds the oldest. With 1200 live and 100
        // leaving per frame, a unit stays for twelve frames and walks 6 in all before Place moves
        // it elsewhere.
        _live.RemoveRange(0, PerFrame);
        for (var i = 0; i < PerFrame; i++)
        {
            var unit = _pool.Dequeue();
            Place(unit);
            unit.SetActive(true);
            _live.Add(unit);
        }

        for (var i = 0; i < PerFrame; i++)
        {
            var effect = _effects[_nextEffect];
            effect.SetActive(!effect.ActiveSelf);
            // 7 and 500 share no factor, so the cursor reaches all effects before repeating. At
            // 100 per frame that takes five frames, after which each effect has switched once.
            _nextEffect = (_nextEffect + 7) % Effects;
        }

        for (var i = 0; i < _live.Count; i++)
        {
            var t = _live[i].Transform;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X + 0.5f, p.Y, 0);
        }
    }

    private void Place(GameObject unit) =>
        unit.Transform.LocalPosition = new Vector3(_random.Range(-600f, 600f), _random.Range(-300f, 300f), 0);
}
