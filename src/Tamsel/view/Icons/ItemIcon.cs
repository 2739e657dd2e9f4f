/*
 * Shows one reward as a coin amount, a character, a special attack or the advert reward. Setup
 * picks the method by category; the advert look has its own entry point. Coin and advert looks
 * take their pictures from a set loaded once in Bind, whereas characters and special attacks load
 * a single picture through SetupAsPicture. A shared generation counter makes the latest call win
 * when several overlap.
 */
using Engine;
using Engine.Tasks;
using Engine.Graphics;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>A reward item's icon: a coin amount in digit pictures, a character, a special attack or the advert reward.</summary>
public sealed partial class ItemIcon : Component
{
    private GameObject _newLabel = null!;
    private Image _itemIcon = null!;
    private GameObject _coinIcon = null!;
    private GameObject _adRewardIcon = null!;
    private GameObject _imageDigitsContainer = null!;
    private List<Image> _imageDigits = new();
    private SpriteSet? _pictures;
    /// <summary>
    /// Position of the advert picture in _pictures, directly after the digits.
    /// </summary>
    private int _advertisingRewardIndex;
    /// <summary>
    /// Raised at the start of each set-up; a set-up that finds another value after waiting has been
    /// replaced and stops.
    /// </summary>
    private int _generation;

    /// <summary>
    /// Layout wiring; <paramref name="digitAddresses"/> are the pictures of the digits 0 to 9 and
    /// <paramref name="advertisingRewardAddress"/> the advert reward's picture.
    /// </summary>
    public void Bind(GameObject newLabel, Image itemIcon, GameObject coinIcon, GameObject adRewardIcon, GameObject imageDigitsContainer,
        List<Image> imageDigits, IReadOnlyList<string> digitAddresses, string advertisingRewardAddress)
    {
        _newLabel = newLabel;
        _itemIcon = itemIcon;
        _coinIcon = coinIcon;
        _adRewardIcon = adRewardIcon;
        _imageDigitsContainer = imageDigitsContainer;
        _imageDigits = imageDigits;
        // One set holds digits and advert picture together, so a single Loaded task covers both.
        _pictures = SpriteSet.Load([.. digitAddresses, advertisingRewardAddress]);
        // With ten digit addresses, the digits occupy 0 to 9 and this becomes 10.
        _advertisingRewardIndex = digitAddresses.Count;
    }

    /// <summary>
    /// A category without a case here leaves the icon unchanged and completes at once. The New
    /// label applies to characters and special attacks; the coin look turns it off.
    /// </summary>
    public Task Setup(ItemData itemData, bool needsNewLabel = false) => itemData.category switch
    {
        ItemData.Category.Coin => SetupAsCoin(itemData),
        ItemData.Category.Character => SetupAsCharacter(itemData, needsNewLabel),
        ItemData.Category.SpecialAttack => SetupAsSpecialAttack(itemData, needsNewLabel),
        _ => Task.CompletedTask,
    };

    public async Task SetupAsCoin(ItemData itemData)
    {
        var generation = ++_generation;
        // Waits before anything is switched, so the former look stays whole until the digits can
        // be drawn.
        if (!await PicturesArrived(generation))
        {
            return;
        }

        _itemIcon.GameObject.SetActive(false);
        _adRewardIcon.SetActive(false);
        _coinIcon.SetActive(true);
        _imageDigitsContainer.SetActive(true);
        // Asks for as many entries as there are digit images, which keeps the indexing below in
        // range.
        var digits = CoinDigits.Calculate(itemData.amount, _imageDigits.Count);
        for (var place = 0; place < _imageDigits.Count; place++)
        {
            var image = _imageDigits[place];
            // A null entry is an unused place and is hidden, which takes it out of the centred
            // row; otherwise the digit itself is the picture's index.
            if (digits[place] is { } digit)
            {
                image.GameObject.SetActive(true);
                image.Sprite = _pictures?[digit];
                // Applied after the picture is assigned, because the size is taken from it.
                image.SetNativeSize();
            }
            else
            {
                image.GameObject.SetActive(false);
            }
        }

        _newLabel.SetActive(false);
        await GameTask.NextFrame();
    }

    public Task SetupAsCharacter(ItemData itemData, bool needsNewLabel)
    {
        var row = CharacterData.GetDataById(itemData.id);
        // An unknown id is not stopped here: the address is then built without an asset id.
        return SetupAsPicture(IconAddress.Character(row?.AssetId), needsNewLabel);
    }

    public Task SetupAsSpecialAttack(ItemData itemData, bool needsNewLabel)
    {
        var row = SpecialAttackData.GetDataById(itemData.id);
        return SetupAsPicture(IconAddress.SpecialAttack(row?.AssetId), needsNewLabel);
    }

    public async Task SetupAsAdvertisingReward()
    {
        var generation = ++_generation;
        if (!await PicturesArrived(generation))
        {
            return;
        }

        _itemIcon.GameObject.SetActive(false);
        _coinIcon.SetActive(false);
        _adRewardIcon.SetActive(true);
        _itemIcon.Sprite = _pictures?[_advertisingRewardIndex];
        _imageDigitsContainer.SetActive(false);
        _newLabel.SetActive(false);
        await GameTask.NextFrame();
    }

    /// <summary>
    /// Common path for rewards shown by a single picture; the callers differ only in the address
    /// they build.
    /// </summary>
    private async Task SetupAsPicture(string address, bool needsNewLabel)
    {
        var generation = ++_generation;
        _itemIcon.GameObject.SetActive(true);
        _coinIcon.SetActive(false);
        _adRewardIcon.SetActive(false);
        var sprite = await AssetManager.instance!.Load<Sprite>(address, GameObject);
        // A later set-up, including a coin or advert one, raises the counter, so this picture
        // cannot overwrite the newer look.
        if (generation != _generation || IsDestroyed)
        {
            return;
        }

        _itemIcon.Sprite = sprite;
        _imageDigitsContainer.SetActive(false);
        _newLabel.SetActive(needsNewLabel);
    }

    /// <summary>
    /// Gives back the set loaded in Bind; the pictures loaded singly are tied to the GameObject
    /// instead.
    /// </summary>
    protected override void OnDestroy() => _pictures?.Release();

    // False when the icon went, or was set up again, while the pictures were still on their way.
    private async Task<bool> PicturesArrived(int generation)
    {
        // No wait takes place on this path, so no other set-up can have come between and the
        // counter needs no check.
        if (_pictures is null || _pictures.Loaded.IsCompleted)
        {
            return true;
        }

        await _pictures.Loaded;
        return generation == _generation && !IsDestroyed;
    }
}
