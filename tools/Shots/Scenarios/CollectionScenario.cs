/*
 * Gives the save twelve allies, opens the collection and photographs it, then visits a locked
 * ally's popup and an owned ally's detail page. The steps depend on each other: each tap needs the
 * screen left by the step before, so waits and settling come between them.
 */
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>The collection with a dozen allies owned, a detail page, a motion, and the popup of a locked ally.</summary>
internal sealed class CollectionScenario : IShotScenario
{
    public string Name => "collection";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        var owned = new List<ItemData>();
        foreach (var id in new[] { 1, 2, 3, 6, 7, 8, 11, 12, 16, 21, 26, 31 })
        {
            owned.Add(ItemData.GetItemData(ItemData.Category.Character, id));
        }

        // The allies are granted before the view opens, so that it finds both owned and locked
        // ones to show.
        UserData.instance.UpdateOwned(owned);
        ViewManager.instance!.StartView<CollectionView>(null, true);
        await session.WaitFor(nameof(CollectionView));
        await session.Settle(1.0);
        await session.Shot("collection");

        await session.Tap(LockedIcon(session));
        await session.WaitFor(nameof(CharacterReleaseConditionPopup));
        await session.Settle();
        await session.Shot("collection_release_condition");
        // The popup must be closed before the next tap can reach an icon in the collection.
        await session.Back();
        await session.Settle();

        await session.Tap("CollectionIcon");
        await session.WaitFor(nameof(CollectionDetailView));
        await session.Settle(1.0);
        await session.Shot("collection_detail");
        await session.Tap("MotionButton2");
        await session.Seconds(0.35);
        await session.Shot("collection_detail_attack");
        await session.Tap("RightArrow");
        // The short wait catches the page while it is still sliding; a longer one would show it at
        // rest.
        await session.Seconds(0.15);
        await session.Shot("collection_detail_sliding");
    }

    // The first icon with its lock shown: an ally not owned yet.
    private static System.Numerics.Vector2 LockedIcon(ShotSession session)
    {
        foreach (var root in session.Runtime.Roots)
        {
            foreach (var icon in root.GetComponentsInChildren<CollectionIcon>())
            {
                if (!icon.isOwned)
                {
                    // Corners 0 and 2 are diagonal opposites, so their average is the icon's
                    // centre: (100, 50) and (180, 130) give (140, 90).
                    var corners = ((Engine.UI.RectTransform)icon.Transform).GetWorldCorners();
                    return new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
                }
            }
        }

        throw new InvalidOperationException("Every ally is owned.");
    }
}
