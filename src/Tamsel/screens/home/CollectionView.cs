/*
 * Fills the collection screen from the master rows and the player's save. For each row OnPreShow
 * builds an icon through the template delegate, chooses its tap by ownership and starts its
 * picture load. It then fits the content height to the screen and finishes only when every icon's
 * load has ended.
 */
using Engine;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>Every character of the game as an icon, with how many are owned; owned ones open their detail, the others where to win them.</summary>
public sealed partial class CollectionView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal TextLabel _ownedCount = null!;
    internal Func<Transform, CollectionIcon> _collectionIconTemplate = null!;
    internal Transform _collectionIconContainer = null!;
    internal RectTransform _contentArea = null!;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("collection_title"), HeaderTitle.Font.RODIN, false, null);
        // Without a master list the screen shows no icons and the counter's total is 0.
        var rows = CharacterData.dataList ?? new List<CharacterData>();
        _ownedCount.Text = $"{UserData.instance.GetCharacterList().Count}/{rows.Count}";

        var tasks = new List<Task>(rows.Count);
        foreach (var row in rows)
        {
            var id = row.Id;
            var owned = UserData.instance.GetUserCharacterByCharacterId(id) is not null;
            var icon = _collectionIconTemplate(_collectionIconContainer);
            icon.Remember(row);
            // Ownership is looked up once here, so lock and tap always agree for the life of the
            // icon.
            Action onClick = owned
                ? () => ViewManager.instance?.StartView<CollectionDetailView>(new CollectionDetailView.Param(id))
                : () => CharacterReleaseConditionPopup.Show(id);
            // The load is started but not awaited, so all icons load side by side instead of one
            // after another.
            tasks.Add(icon.Setup(IconAddress.Character(row.AssetId), owned, onClick));
        }

        // Taller screens show more rows: the content grows by half of the extra height.
        var height = ((RectTransform)Transform).Rect.Height;
        var size = _contentArea.SizeDelta;
        // A view 100 units taller than minHeight adds 50 to the content; a shorter one takes half
        // the difference away.
        _contentArea.SizeDelta = new System.Numerics.Vector2(size.X, size.Y + (height - ScreenUtil.minHeight) * 0.5f);
        await Task.WhenAll(tasks);
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();
}
