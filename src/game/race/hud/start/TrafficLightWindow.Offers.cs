/*
 * Decides which offers to show as the countdown window opens, and carries out the one that is
 * taken. Each button leads to Offer, which hides them all, silences the sound and stops game time,
 * and with it the countdown, until the video is answered. Both answers end in Resume; a reward
 * runs its grant first.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

// One video may be watched during the countdown, for a look or a top upgrade that holds for this race only.
public sealed partial class TrafficLightWindow
{
    internal SceneObject _tryButtonsContainer = null!;
    internal Button _trySkinButton = null!;
    internal Button _trySpeedButton = null!;
    internal Button _tryJumpButton = null!;
    internal Image _skinIcon = null!;

    private static Level Road => Session.Current.PlayerLevel;

    /// <summary>
    /// Without a video ready, the offers are not even set up.
    /// </summary>
    public void CheckTryButtonsStatus() => _tryButtonsContainer.SetActive(Ads.HasReward() && SetUpOffers());

    public void TrySkinForAds(BaseConf item) => Offer(G.PLACEMENT_TRY_SKIN, () => Road.Agent.SetConcreteDesign(item));

    /// <param name="buff">Only says which track is meant.</param>
    public void TryBuffForAds(BaseBuff buff)
    {
        if (buff is MaxSpeedBuff)
        {
            OfferTopLevel<MaxSpeedBuff>(G.PLACEMENT_TRY_SPEED, top => Road.Agent.ChangeSpeedBuffValue(top));
        }
        else
        {
            // Speed belongs to the racer but the jump bonus to the road's line; with no line,
            // nothing changes.
            OfferTopLevel<JumpBuff>(G.PLACEMENT_TRY_JUMP, top => Road.Line?.ChangeBuffBonusValue(top));
        }
    }

    /// <summary>Says whether there is anything to offer.</summary>
    private bool SetUpOffers()
    {
        var skin = DrawUnownedLook();
        _skinIcon.Texture = skin?.BoughtSprite;
        // The single | is needed: || would stop at the first offer made and leave the later
        // buttons as they were. The skin is non-null whenever its button is active.
        return SetUp(_trySkinButton, skin is not null, () => TrySkinForAds(skin!.Item))
            | SetUp(_trySpeedButton, IsBelowTop<MaxSpeedBuff>(), () => TryBuffForAds(new MaxSpeedBuff()))
            | SetUp(_tryJumpButton, IsBelowTop<JumpBuff>(), () => TryBuffForAds(new JumpBuff()));
    }

    private static bool SetUp(Button button, bool isOffered, Action take)
    {
        button.SceneObject.SetActive(isOffered);
        // The buttons outlive a showing, so without this a press would also run the actions of
        // earlier ones.
        button.ClearListeners();
        button.Clicked += take;
        return isOffered;
    }

    private static ShopItem? DrawUnownedLook()
    {
        var onSale = G.Instance.Configs.ShopConfig.GetAllShopItems();
        var unowned = Array.FindAll(onSale, offer => !G.Instance.Save.HaveItem(offer.Item.InstanceID));
        // Nothing is drawn from an empty list: a player who owns every look gets no skin offer.
        return unowned.Length > 0 ? Rng.Pick(unowned) : null;
    }

    private static bool IsBelowTop<T>() where T : BaseBuff
    {
        Save.TryGetBuffLevel<T>(out var level);
        return level != GameSettings.Buffs.GetMaxLevelBuff<T>();
    }

    private void OfferTopLevel<T>(string placement, Action<T> grant) where T : BaseBuff => Offer(placement, () =>
    {
        // If no buff is found for the top level, nothing is granted, but the game still resumes.
        if (GameSettings.Buffs.TryGetBuffByLevel<T>(GameSettings.Buffs.GetMaxLevelBuff<T>(), out var top))
        {
            grant(top);
        }
    });

    private void Offer(string placement, Action grant)
    {
        _tryButtonsContainer.SetActive(false);
        AudioManager.instance.SetAll(false);
        Time.Scale = 0;
        Ads.OfferRewardForFirstAnswer(placement, this, grant + Resume, Resume);
    }

    private static void Resume()
    {
        AudioManager.instance.Toggle();
        Time.Scale = 1;
    }
}
