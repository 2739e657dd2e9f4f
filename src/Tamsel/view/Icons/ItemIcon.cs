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
    private List<Sprite> _digitSprites = new();
    private Sprite? _advertisingRewardSprite;
    private int _generation;

    public void Bind(GameObject newLabel, Image itemIcon, GameObject coinIcon, GameObject adRewardIcon, GameObject imageDigitsContainer,
        List<Image> imageDigits, List<Sprite> digitSprites, Sprite? advertisingRewardSprite)
    {
        _newLabel = newLabel;
        _itemIcon = itemIcon;
        _coinIcon = coinIcon;
        _adRewardIcon = adRewardIcon;
        _imageDigitsContainer = imageDigitsContainer;
        _imageDigits = imageDigits;
        _digitSprites = digitSprites;
        _advertisingRewardSprite = advertisingRewardSprite;
    }

    public Task Setup(ItemData itemData, bool needsNewLabel = false) => itemData.category switch
    {
        ItemData.Category.Coin => SetupAsCoin(itemData),
        ItemData.Category.Character => SetupAsCharacter(itemData, needsNewLabel),
        ItemData.Category.SpecialAttack => SetupAsSpecialAttack(itemData, needsNewLabel),
        _ => Task.CompletedTask,
    };

    public async Task SetupAsCoin(ItemData itemData)
    {
        _generation++;
        _itemIcon.GameObject.SetActive(false);
        _adRewardIcon.SetActive(false);
        _coinIcon.SetActive(true);
        _imageDigitsContainer.SetActive(true);
        var digits = CoinDigits.Calculate(itemData.amount, _imageDigits.Count);
        for (var place = 0; place < _imageDigits.Count; place++)
        {
            var image = _imageDigits[place];
            if (digits[place] is { } digit)
            {
                image.GameObject.SetActive(true);
                image.Sprite = _digitSprites[digit];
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
        return SetupAsPicture(IconAddress.Character(row?.AssetId), needsNewLabel);
    }

    public Task SetupAsSpecialAttack(ItemData itemData, bool needsNewLabel)
    {
        var row = SpecialAttackData.GetDataById(itemData.id);
        return SetupAsPicture(IconAddress.SpecialAttack(row?.AssetId), needsNewLabel);
    }

    public async Task SetupAsAdvertisingReward()
    {
        _generation++;
        _itemIcon.GameObject.SetActive(false);
        _coinIcon.SetActive(false);
        _adRewardIcon.SetActive(true);
        _itemIcon.Sprite = _advertisingRewardSprite;
        _imageDigitsContainer.SetActive(false);
        _newLabel.SetActive(false);
        await GameTask.NextFrame();
    }

    private async Task SetupAsPicture(string address, bool needsNewLabel)
    {
        var generation = ++_generation;
        _itemIcon.GameObject.SetActive(true);
        _coinIcon.SetActive(false);
        _adRewardIcon.SetActive(false);
        var sprite = await AssetManager.instance!.Load<Sprite>(address, GameObject);
        if (generation != _generation || IsDestroyed)
        {
            return;
        }

        _itemIcon.Sprite = sprite;
        _imageDigitsContainer.SetActive(false);
        _newLabel.SetActive(needsNewLabel);
    }
}
