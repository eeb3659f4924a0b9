using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The fairies in battle (the bombs with their button and gauge, the fairy gold, the extra fairies, the
// blessing's count-down), the potion buttons and the button that leaves extreme mode.
public static partial class BattleField
{
    // Screen places. The fairy gold sits under the away-gold button on the left; the potions stand in a column
    // under the speed-up button on the right, the bomb button at the field's lower right below them; the exit
    // button ends the row of small round buttons under the health gauges.
    static readonly Vector2 FairyGoldPlace = new(-236, 300);
    static readonly Vector2 BombButtonPlace = new(290, 8);
    static readonly Vector2 AutoFireSwitchPlace = new(290, 80);
    static readonly Vector2[] PotionPlaces = [new(300, 292), new(300, 214), new(300, 136)];
    static readonly Vector2 ExtremeExitPlace = new(190, 400);
    const float PotionSize = 70f, RoundButtonSize = 64f;

    // World places: fairies leave from the sky on the left and land on the enemy's body.
    static readonly Vector3 BombLaunch = new(-2.2f, 2.6f, 0);
    static readonly Vector3 BombLandingStart = new(EnemyX - 0.25f, Feet + 0.3f, 0), BombLandingEnd = new(EnemyX + 0.25f, Feet + 0.9f, 0);
    static readonly Vector3 ExtraFairyEntry = new(-3.8f, 3.4f, 0);
    const float BombScale = 0.7f, ExplosionSeconds = 0.45f;
    const int BombOrder = 45;

    static readonly Color SwitchOn = Palette.Leaf, SwitchOff = Color.Hex("#8C8A99");

    /// <summary>The bomb controller with its pool, button, gauge and switch; the fairy gold; the extra fairies.</summary>
    static void Fairies(Transform field, Transform canvas, EnemyControl enemy, GameObject? upgradeRow)
    {
        var bombs = new GameObject("FairyAttackControl").AddComponent<FairyAttackControl>();
        bombs.enemyControl = enemy;
        BombPool(field, enemy);
        var (button, count) = BombButton(canvas, bombs);
        AutoFireSwitch(button.transform, bombs);

        var gold = new GameObject("FariyRewardControl").AddComponent<FariyRewardControl>();
        FairyGold(canvas, gold);
        gold.FairyAttackButton = button;
        gold.FairyCountText2 = count;
        gold.FairyAttackUpgradeCell = upgradeRow;

        var extra = new GameObject("AddedFairyPool", field).AddComponent<AddedFairyPool>();
        extra.fairyEffect = ExtraFairyTemplate();
        extra.StartPos = Point("AddedFairyStart", field, ExtraFairyEntry);
        extra.EndPos = Point("AddedFairyEnd", field, BombLaunch);

        // After the hero, so a blessing resumed at start finds his numbers computed.
        new GameObject("FairyBlessControl").AddComponent<FairyBlessControl>();
    }

    static void BombPool(Transform field, EnemyControl enemy)
    {
        var pool = new GameObject("FairyAttackObjectPool", field).AddComponent<FairyAttackObjectPool>();
        pool.fairyAttack = BombTemplate();
        pool.startPos = Point("FairyAttackStart", field, BombLaunch);
        pool.RandingAreaStart = Point("RandingAreaStart", field, BombLandingStart);
        pool.RandingAreaEnd = Point("RandingAreaEnd", field, BombLandingEnd);
        pool.enemyControl = enemy;
    }

    /// <summary>A bomb: the fairy on her bomb in flight; at the trigger the burst swells and fades, then the bomb returns.</summary>
    static GameObject BombTemplate()
    {
        var template = GameObject.CreateTemplate("FairyAttack");
        template.transform.localScale = new Vector3(BombScale, BombScale, 1);
        FieldPicture("Bomb", template.transform, BattleArt.FairyBomb, Vector3.Zero, BombOrder);
        var burst = FieldPicture("Explosion", template.transform, BattleArt.FairyExplosion, Vector3.Zero, BombOrder + 1);
        burst.color = Color.clear;
        var bomb = template.AddComponent<FairyAttackObject>();

        // In flight the animator rests on an empty state; the burst ends with the bomb's own picture back,
        // as the next flight wants it, in the frame the bomb leaves the field.
        var controller = new AnimatorController("FairyAttack").AddTrigger("Explosion");
        controller.AddState("Fly", null);
        var blast = controller.AddState("Explosion", new AnimationClip("bomb_explosion", ExplosionSeconds)
            .AddColorCurve("Bomb", (0f, Color.clear), (ExplosionSeconds * 0.99f, Color.clear), (ExplosionSeconds, Color.white))
            .AddColorCurve("Explosion", (0f, Color.white), (ExplosionSeconds * 0.5f, Color.white), (ExplosionSeconds * 0.99f, Color.clear), (ExplosionSeconds, Color.clear))
            .AddCurve("Explosion", AnimationProperty.LocalScaleX, (0f, 0.4f), (ExplosionSeconds, 1.3f))
            .AddCurve("Explosion", AnimationProperty.LocalScaleY, (0f, 0.4f), (ExplosionSeconds, 1.3f))
            .AddEvent(ExplosionSeconds, nameof(FairyAttackObject.Deactive)));
        controller.AddAnyStateTransition(blast).When("Explosion");
        var animator = template.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        bomb.ExplosionAnim = animator;
        return template;
    }

    /// <summary>The bomb button: a tap fires one fairy; the count at home and, while fairies are away, the recharge gauge.</summary>
    static (GameObject button, Label count) BombButton(Transform canvas, FairyAttackControl bombs)
    {
        var root = Ui.Place("FairyAttackBtn", canvas, new(110, 130), BombButtonPlace);
        var face = Ui.Picture("FairyAttackBtnImage", root.transform, BattleArt.RoundButton, new(96, 96), Vector2.Zero).OnClick(bombs.FairyAttack);
        Ui.Picture("BombIcon", face.transform, BattleArt.FairyBomb, new(72, 72), new(0, 4)).ClickThrough();
        var count = Light("FairyCountText2", root.transform, new(70, 30), new(-42, -36), 24).Aligned(TextAnchor.MiddleRight);
        bombs.FairyRepairGage = RepairGauge(root.transform);
        root.gameObject.SetActive(false);
        return (root.gameObject, count);
    }

    // A light caption over the field keeps a soft shade under it.
    static Label Light(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, Color? color = null) =>
        Ui.Label(name, parent, size, position, fontSize, color ?? Color.white).Shadowed();

    static Slider RepairGauge(Transform parent)
    {
        var size = new Vector2(100, 16);
        var frame = Ui.Sliced("FairyRepairGage", parent, Art.GaugeFrame, size, new(0, -60));
        var slider = frame.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        var area = Ui.Place("FillArea", frame.transform, size - new Vector2(6, 6), Vector2.Zero);
        var fill = Ui.Sliced("Fill", area.transform, Art.GaugeFillBlue, Vector2.Zero, Vector2.Zero).ClickThrough();
        fill.rectTransform.anchorMin = Vector2.Zero;
        fill.rectTransform.anchorMax = Vector2.One;
        slider.fillRect = fill.rectTransform;
        slider.value = 0f;
        frame.gameObject.SetActive(false);
        return slider;
    }

    // Above the bomb button; hidden until automatic fire is bought.
    static void AutoFireSwitch(Transform button, FairyAttackControl bombs)
    {
        var image = Ui.Picture("FairyAutoBombingOffBtn", button, Art.WhitePixel, new(84, 36), AutoFireSwitchPlace - BombButtonPlace)
            .Stretched().OnClick(bombs.FairyAutoBombingBtnOffBtnClicked);
        bombs.FairyAutoBombingBtnImage = image;
        bombs.FairyAutoBombingBtnText = Light("FairyAutoBombingBtnText", image.transform, new(80, 32), Vector2.Zero, 22);
        bombs.FairyAutoBombingOnColor = SwitchOn;
        bombs.FairyAutoBombingOffColor = SwitchOff;
        bombs.FairyAutoBombingOffBtn = image.gameObject;
        image.gameObject.SetActive(false);
    }

    /// <summary>The fairy-gold display: the bobbing fairy, the count at home and the pot; a tap collects.</summary>
    static void FairyGold(Transform canvas, FariyRewardControl gold)
    {
        var plate = Ui.Sliced("FariyRewardObject", canvas, Art.ButtonSecondary, new(220, 84), FairyGoldPlace).OnClick(gold.GetRewardAmount);
        gold.FairyImage = Ui.Picture("FairyImage", plate.transform, BattleArt.BossFairy, new(64, 64), new(-76, -2)).ClickThrough().gameObject;
        gold.FairyCountText1 = Light("FairyCountText1", plate.transform, new(56, 26), new(-36, -22), 20);
        Ui.Picture("FairyGoldCoin", plate.transform, Art.GoldCoin, new(30, 30), new(-20, 12)).ClickThrough();
        gold.RewardGoldAmount = Light("RewardGoldAmount", plate.transform, new(120, 40), new(52, 12), 28, Palette.Gold.Lighter(0.35f)).Aligned(TextAnchor.MiddleLeft);
        gold.FariyRewardObject = plate.gameObject;
        plate.gameObject.SetActive(false);
    }

    static GameObject ExtraFairyTemplate()
    {
        var template = GameObject.CreateTemplate("AddedFairyEffect");
        template.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        FieldPicture("Fairy", template.transform, BattleArt.ExtraFairy, Vector3.Zero, BombOrder);
        template.AddComponent<AddedFairyEffect>();
        return template;
    }

    /// <summary>The three potion buttons, each with its flask, its radial fill and its timer.</summary>
    static void Potions(Transform canvas, HeroControl hero)
    {
        Sprite[] flasks = [BattleArt.DragonFlask, BattleArt.HealFlask, BattleArt.HealFlask2];
        foreach (var potion in Enum.GetValues<BerserkBtn.PotionType>())
        {
            var i = (int)potion;
            var root = Ui.Place(potion + "Btn", canvas, new(PotionSize, PotionSize), PotionPlaces[i]);
            Ui.Picture("Back", root.transform, BattleArt.RoundButton, new(PotionSize, PotionSize), Vector2.Zero).Tinted(Color.gray).ClickThrough();
            var button = root.gameObject.AddComponent<BerserkBtn>();
            button.potionType = potion;
            button.heroCon = hero;
            var fill = Ui.Picture("BackImage", root.transform, BattleArt.RoundButton, new(PotionSize, PotionSize), Vector2.Zero).OnClick(button.BtnClicked);
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Radial360;
            button.BackImage = fill;
            Ui.Picture("Flask", root.transform, flasks[i], new(52, 52), Vector2.Zero).ClickThrough();
            var timer = Light("TimerLabel", root.transform, new(PotionSize, 26), new(0, -22), 20);
            timer.gameObject.SetActive(false);
            button.TimerLabel = timer;
        }
    }

    /// <summary>The summoner controller with the button that leaves extreme mode, shown while it is on.</summary>
    static SummonerControl ExtremeExit(Transform parent)
    {
        var summoners = new GameObject("SummonerControl").AddComponent<SummonerControl>();
        var exit = Ui.Picture("ExtremeModeExitBtn", parent, BattleArt.RoundButton, new(RoundButtonSize, RoundButtonSize), ExtremeExitPlace)
            .OnClick(summoners.ExtremeModeExitBtnClicked);
        Ui.Picture("ExitMark", exit.transform, BattleArt.ExitMark, new(44, 44), Vector2.Zero).ClickThrough();
        exit.gameObject.SetActive(false);
        summoners.ExtremeModeExitBtn = exit.gameObject;
        return summoners;
    }
}
