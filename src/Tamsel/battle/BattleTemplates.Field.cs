/*
 * Builds the object tree of the battle field and wires its components to one another; it holds no
 * game rules. BuildBattleField makes the camera, the backgrounds, the two forts and the lanes and
 * stores them in their controllers, and BuildFort does the same for one fort and its hit point
 * display. The trees stand when the builders return, but their pictures may not: LoadInto and
 * LoadDigits start loads that the builders do not wait for, and both check that the target is
 * still alive before writing to it.
 */
using System.Numerics;
using Engine;
using Engine.Tasks;
using Engine.Graphics;
using Engine.Rendering;
using Tamsel.Asset;

namespace Tamsel.Battle;

// The battle field: a world-space tree scaled from local units to pixels, looked at by the battle camera.
public static partial class BattleTemplates
{
    // Where the fort's hit points sit above its centre, in virtual units: over the tallest fort picture.
    private const float FortStatusHeight = 215;

    private static GameObject BuildBattleField(Transform? parent)
    {
        var root = new GameObject("BattleField", parent);
        root.Transform.LocalScale = new Vector3(FieldSpace.WorldPerLocal, FieldSpace.WorldPerLocal, 1);
        var field = root.AddComponent<FieldController>();

        var cameraObject = new GameObject("FieldCamera", root.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.1f, 0.12f, 0.16f, 1);
        var cameraController = cameraObject.AddComponent<FieldCameraController>();
        cameraController._fieldCamera = camera;

        var background = new GameObject("Background", root.Transform);
        var bg = background.AddComponent<BgController>();
        bg._bgBack = Picture("BgBack", background.Transform, BattleDefine.FieldOrderBgBack);
        bg._bgFront = Picture("BgFront", background.Transform, BattleDefine.FieldOrderBgFront);

        var forts = new GameObject("Forts", root.Transform);
        var fortController = forts.AddComponent<FortController>();
        // Index 0 is the player's fort and index 1 the enemy's. Both are written in place, so
        // FortController must already hold two entries once it is added.
        fortController._fort[0] = BuildFort("PlayerFort", forts.Transform, true);
        fortController._fort[1] = BuildFort("EnemyFort", forts.Transform, false);

        field._fieldTimeScope = root.AddComponent<TimeScope>();
        field._charaLane = new GameObject("CharaLane", root.Transform).Transform;
        field._laneTimeScope = field._charaLane.GameObject.AddComponent<TimeScope>();
        field._specialLane = new GameObject("SpecialLane", root.Transform).Transform;
        field._specialArea = BuildSpecialArea(root.Transform);
        return root;
    }

    private static SpriteRenderer Picture(string name, Transform parent, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalScale = new Vector3(FieldSpace.PictureScale, FieldSpace.PictureScale, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    private static FortObject BuildFort(string name, Transform parent, bool player)
    {
        var go = new GameObject(name, parent);
        var fort = go.AddComponent<FortObject>();
        var basePosition = new GameObject("Base", go.Transform).Transform;
        fort._basePosition = basePosition;
        fort._fortImage = Picture("FortImage", basePosition, BattleDefine.FieldOrderFort);
        fort._fortFill = fort._fortImage.GameObject.AddComponent<SpriteFillAmount>();
        fort._fortFill._targetSprite = fort._fortImage;
        fort._fortFill.IsVertical = true;

        // The status hangs on the fort object and not on Base, so moving or scaling Base leaves
        // the hit points where they are.
        var statusObject = new GameObject("FortStatus", go.Transform);
        statusObject.Transform.LocalPosition = new Vector3(0, FortStatusHeight * FieldSpace.LocalPerVirtual, 0);
        var status = statusObject.AddComponent<FortStatus>();
        fort._fortStatus = status;
        var order = BattleDefine.FieldOrderFort + 10;
        Picture("GaugeFrame", statusObject.Transform, order);
        var fill = Picture("GaugeFill", statusObject.Transform, order + 1);
        status._hpGuage = fill.GameObject.AddComponent<SpriteFillAmount>();
        status._hpGuage._targetSprite = fill;
        LoadInto(statusObject, "UI/fort_hp_frame", statusObject.Transform.Find("GaugeFrame")!.GameObject.GetComponent<SpriteRenderer>()!);
        LoadInto(statusObject, player ? "UI/fort_hp_fill" : "UI/fort_hp_fill_enemy", fill, status._hpGuage);
        // Has to run here, while the frame and the fill are the only children: the digits and the
        // slash added below set their own sizes and would otherwise shrink by another 0.6.
        ScaleChildren(statusObject.Transform, 0.6f);

        // Digits 44x60 drawn at half size: the current hit points end left of the slash, the maximum starts right of it.
        const float digitWidth = 22;
        const float digitsY = 34;
        for (var i = 0; i < FortStatus.DigitCount; i++)
        {
            var current = Picture("Current" + i, statusObject.Transform, order + 2);
            current.Transform.LocalScale *= 0.5f;
            // Index 0 is the leftmost place. The last digit's centre is -16 - 11 = -27, so its
            // right edge ends at -16, and the one before it sits at -49.
            current.Transform.LocalPosition = new Vector3((-16 - digitWidth * (FortStatus.DigitCount - 1 - i) - digitWidth / 2) * FieldSpace.LocalPerVirtual, digitsY * FieldSpace.LocalPerVirtual, 0);
            status._hpChild.Add(current);
            var max = Picture("Max" + i, statusObject.Transform, order + 2);
            max.Transform.LocalScale *= 0.4f;
            // At a scale of 0.4 a digit 44 wide takes 17.6 units, so the centres are 24.8, 42.4
            // and so on, and the first left edge is at 16.
            max.Transform.LocalPosition = new Vector3((16 + digitWidth * 0.8f * i + digitWidth * 0.4f) * FieldSpace.LocalPerVirtual, (digitsY - 3) * FieldSpace.LocalPerVirtual, 0);
            status._hpParent.Add(max);
        }

        var slash = Picture("Slash", statusObject.Transform, order + 2);
        // The plain white picture is 4 pixels square: a stroke 4 wide and 26 high.
        slash.Transform.LocalScale = new Vector3(FieldSpace.PictureScale, 6.5f * FieldSpace.PictureScale, 1);
        slash.Transform.LocalPosition = new Vector3(0, digitsY * FieldSpace.LocalPerVirtual, 0);
        slash.Transform.LocalRotation = -20;
        LoadInto(statusObject, "UI/white", slash);
        // Comes after the loop because LoadDigits runs at once up to its first unfinished wait: if
        // the digits are ready by then, Refresh already needs the filled lists.
        LoadDigits(statusObject, status).Forget();
        return fort;
    }

    private static void ScaleChildren(Transform parent, float scale)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            parent.GetChild(i).LocalScale *= scale;
        }
    }

    private static void LoadInto(GameObject holder, string address, SpriteRenderer renderer, SpriteFillAmount? fill = null)
    {
        Load(holder, address, renderer, fill).Forget();

        static async Task Load(GameObject holder, string address, SpriteRenderer renderer, SpriteFillAmount? fill)
        {
            // With no manager, no picture, or a renderer destroyed during the load, nothing is
            // written. The alive check stands last because only after the wait does its answer
            // count.
            if (AssetManager.instance is not { } assets || await assets.Load<Sprite>(address, holder) is not { } sprite || !EngineObject.IsAlive(renderer))
            {
                return;
            }

            renderer.Sprite = sprite;
            if (fill is not null)
            {
                // The assignment to itself is deliberate work: it runs the FillAmount setter once
                // more, now with the new picture in the renderer.
                fill.FillAmount = fill.FillAmount;
            }
        }
    }

    private static async Task LoadDigits(GameObject holder, FortStatus status)
    {
        if (AssetManager.instance is not { } assets)
        {
            return;
        }

        // The ten loads are started before the wait, so none has to wait for another to finish.
        // WhenAll keeps their order, which makes sprites[7] the picture of digit 7.
        var loads = new Task<Sprite?>[10];
        for (var i = 0; i < 10; i++)
        {
            loads[i] = assets.Load<Sprite>("UI/digit_" + i, holder);
        }

        var sprites = await Task.WhenAll(loads);
        // A single missing digit leaves _numList as it was, so the display does not get a set with
        // a gap.
        if (!EngineObject.IsAlive(status) || Array.Exists(sprites, s => s is null))
        {
            return;
        }

        status._numList.Clear();
        status._numList.AddRange(sprites!);
        status.Refresh();
    }
}
