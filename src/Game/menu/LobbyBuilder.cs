using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Progression;

namespace Game.Menu;

/// <summary>
/// The lobby page: the player's avatar and name at the top, the car preview in its gate in the middle with the
/// screen buttons at its sides, the offer banners, and the Play button at the bottom.
/// </summary>
public static class LobbyBuilder
{
    public static LobbyScreenUIController Build(RectTransform page, List<SimpleDataUIShow> widgets)
    {
        GameObject go = page.GameObject;
        LobbyScreenView view = go.AddComponent<LobbyScreenView>();
        Transform t = page.Transform;

        // The avatar and the player's name, top left.
        view.btnAvatar = MenuUi.Button(t, "Avatar", new Vector2(0f, 1f), new Vector2(60f, -55f), new Vector2(90f, 90f), ArtNames.PanelFrame);
        RectTransform face = MenuUi.Box(view.btnAvatar.Transform, "Face", new Vector2(0.5f), Vector2.Zero, new Vector2(72f));
        view.imgAvatar = MenuUi.Picture(face, null);
        view.imgAvatar.PreserveAspect = true;
        RectTransform name = MenuUi.Box(t, "Name", new Vector2(0f, 1f), new Vector2(230f, -40f), new Vector2(260f, 40f));
        MenuUi.Label(name, string.Empty, 28f, TextAlignment.Left);
        SimpleDataShowString nameWidget = name.GameObject.AddComponent<SimpleDataShowString>();
        nameWidget.typeShow = Data.USER_DATA_SIMPLE.NAME;
        widgets.Add(nameWidget);

        // The gate with the car standing in it.
        RectTransform gate = MenuUi.Box(t, "Gate", new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(300f, 380f));
        MenuUi.Picture(gate, ArtNames.PanelFrame, Color.FromHex("#9fb3d9").WithAlpha(0.55f)).PreserveAspect = false;
        view.aimStart = gate.GameObject;
        RectTransform car = MenuUi.Stretch(gate.Transform, "CarPreview", 10f, 10f, 10f, 10f);
        SkeletonGraphic carGraphic = car.GameObject.AddComponent<SkeletonGraphic>();
        carGraphic.PixelsPerUnit = 140f;
        view.skeletonCarUI = carGraphic;

        // Screen buttons beside the gate.
        view.btnGoToUpgrade = Side(t, "Garage", -1f, 120f, ArtNames.ButtonBlue, ArtNames.IconArrowUp, nameof(KeyLocalizationConfig.main_lb_garage));
        view.btnGoToMission = Side(t, "Mission", -1f, 10f, ArtNames.ButtonBlue, ArtNames.IconJob, null);
        view.btnGoToMap = Side(t, "Map", -1f, -100f, ArtNames.ButtonBlue, ArtNames.IconMap, null);
        view.btnSetting = Side(t, "Setting", 1f, 120f, ArtNames.ButtonBlue, ArtNames.IconSettings, null);
        view.btnPiggy = Side(t, "Piggy", 1f, 10f, ArtNames.ButtonBlue, ArtNames.IconPiggy, null);
        view.btnDailyReward = Side(t, "DailyVideo", 1f, -100f, ArtNames.ButtonBlue, ArtNames.IconVideo, null);
        view.tweenDailyReward = view.btnDailyReward.Transform;
        RectTransform chest = MenuUi.Box(view.btnDailyReward.Transform, "Chest", new Vector2(1f), new Vector2(-8f, -8f), new Vector2(34f));
        MenuUi.Picture(chest, ArtNames.IconChest);
        view.effectChestReward = chest.GameObject;

        view.canvasNotify = Badge(view.btnGoToUpgrade.Transform, out view.imgNumberNotify);
        view.canvasMissionNotify = Badge(view.btnGoToMission.Transform, out view.imgNumberMissionNotify);
        view.garageNotify = view.btnGoToUpgrade.GameObject.AddComponent<GarageNotify>();
        view.missionNotify = view.btnGoToMission.GameObject.AddComponent<JobNotify>();

        // The offer banners, rotating where the sign stands.
        RectTransform sign = MenuUi.Box(t, "Sign", new Vector2(1f, 1f), new Vector2(-95f, -130f), new Vector2(160f, 60f));
        MenuUi.Picture(sign, ArtNames.PanelFrame, Color.FromHex("#33405f")).PreserveAspect = false;
        MenuUi.Label(MenuUi.Stretch(sign.Transform, "Label"), GameInfo.Title, 24f, color: MenuUi.Gold);
        RectTransform bannerPanel = MenuUi.Box(t, "Banners", new Vector2(1f, 1f), new Vector2(-95f, -130f), new Vector2(160f, 60f));
        UILobbySlider slider = bannerPanel.GameObject.AddComponent<UILobbySlider>();
        slider.objPanelelement = bannerPanel.GameObject;
        slider.objAvatar = sign.GameObject;
        view.elementPopUpNewCar = Banner(bannerPanel.Transform, "BannerNewCar", ArtNames.ButtonPurple, ArtNames.Car(IdVehicle.VEHICLE8), out view.btnOpenPopUpNewCar);
        view.elementPopUpNew3Drone = Banner(bannerPanel.Transform, "Banner3Drone", ArtNames.ButtonGreen, ArtNames.IconDroneBox, out view.btn3Drone);
        view.elementPopUpNewDrone = Banner(bannerPanel.Transform, "BannerNewDrone", ArtNames.ButtonYellow, ArtNames.Drone(IdDrone.DRONE_FREEZE), out view.btnNewDrone);
        view.elementPopUpSpecialEnergy = Banner(bannerPanel.Transform, "BannerEnergy", ArtNames.ButtonRed, ArtNames.IconFuelUnlimited, out view.btnOpenSpecialOffer);
        RectTransform countDown = MenuUi.Box(view.elementPopUpSpecialEnergy.Transform, "CountDown", new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(160f, 24f));
        view.txtSpecialCountDown = MenuUi.Label(countDown, string.Empty, 18f);
        slider.listElement = [view.elementPopUpNewCar, view.elementPopUpNew3Drone, view.elementPopUpNewDrone, view.elementPopUpSpecialEnergy];
        foreach (UILobbyElement element in slider.listElement)
        {
            element.GameObject.SetActive(false);
        }

        view.sliderUI = slider;

        view.btnPlay = MenuUi.Button(t, "Play", new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(280f, 100f), ArtNames.ButtonGreen, labelKey: nameof(KeyLocalizationConfig.main_btn_Play), labelSize: 44f, clickSound: false);
        return go.AddComponent<LobbyScreenUIController>();
    }

    private static Button Side(Transform parent, string name, float side, float y, string background, string icon, string? labelKey)
    {
        var anchor = new Vector2(side < 0f ? 0f : 1f, 0.5f);
        return MenuUi.Button(parent, name, anchor, new Vector2(-side * 60f, y + 40f), new Vector2(90f, 90f), background, icon, labelKey, labelSize: 16f);
    }

    private static GameObject Badge(Transform button, out Image? number)
    {
        RectTransform rect = MenuUi.Box(button, "Badge", new Vector2(1f), new Vector2(-6f, -6f), new Vector2(30f));
        number = MenuUi.Picture(rect, ArtNames.NumberBadge(0));
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    private static UILobbyElement Banner(Transform parent, string name, string background, string icon, out Button? button)
    {
        button = MenuUi.Button(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(160f, 60f), background, icon);
        return button.GameObject.AddComponent<UILobbyElement>();
    }
}
