namespace Arcanith.Game;

// What entering each status does. A step that points at a control waits until the player presses it; the arrow
// waits until its control is on screen.
public sealed partial class TutorialControl
{
    /// <summary>The names of the controls the arrow points at, which their screens give them.</summary>
    public static class Targets
    {
        public const string statusBtn = "statusButton";
        public const string inventoryCell = "inventoryCell";
        public const string attackStat = "attackStat";
        public const string EquipBtn = "equipButton";
        public const string itemExtractBtn = "extractButton";
        public const string levelTab = "statLevelTab";
        public const string strenthLvUpBtn = "strengthLevelUp";
        public const string swordCell = "weaponSlot";
        public const string socketBtn = "socketButton";
        public const string SocketSetBtn = "socketSetIn";

        public static readonly string[] All =
        [
            statusBtn,
            inventoryCell,
            attackStat,
            EquipBtn,
            itemExtractBtn,
            levelTab,
            strenthLvUpBtn,
            swordCell,
            socketBtn,
            SocketSetBtn,
        ];
    }

    private void Enter(tutorialStatus status)
    {
        switch (status)
        {
            case tutorialStatus.StatusShow:
                Out();
                After(0.3f, () =>
                    Point(Targets.statusBtn, () => Point(Targets.inventoryCell, () => After(0.4f, stausShow6)))
                );
                break;
            case tutorialStatus.itemSelect:
                Out();
                After(0.4f, () => Line(tutorialStatus.tutorial4));
                break;
            case tutorialStatus.equipItem:
                Out();
                After(0.4f, () => Point(Targets.EquipBtn, () => After(1, () => Line(tutorialStatus.tutorial5))));
                break;
            case tutorialStatus.tutorial6 or tutorialStatus.tutorial12 or tutorialStatus.tutorial13:
                Out();
                After(0.4f, ShowLine);
                break;
            case tutorialStatus.itemExtract:
                Out();
                After(0.4f, () =>
                    Point(Targets.inventoryCell, () =>
                        After(0.3f, () =>
                            Point(Targets.itemExtractBtn, () => After(0.3f, () => Line(tutorialStatus.tutorial7)))
                        )
                    )
                );
                break;
            case tutorialStatus.tutorial8:
                CurrencyData.current.AddCurrency(EssenceGift, CurrencyType.essence);
                Out();
                After(0.4f, ShowLine);
                break;
            case tutorialStatus.tutorial9:
                ShowLine();
                break;
            case tutorialStatus.showLvUp:
                Out();
                After(0.4f, () => Point(Targets.levelTab, () => After(0.3f, () => Line(tutorialStatus.tutorial10))));
                break;
            case tutorialStatus.tutorial11:
                Out();
                After(0.4f, () =>
                    Point(Targets.strenthLvUpBtn, () => After(0.3f, () => Line(tutorialStatus.tutorial11)))
                );
                break;
            case tutorialStatus.soketSetIn:
                Out();
                After(0.4f, () =>
                    Point(Targets.swordCell, () =>
                        After(0.4f, () =>
                            Point(Targets.socketBtn, () =>
                                After(0.4f, () =>
                                    Point(Targets.inventoryCell, () =>
                                        After(0.4f, () =>
                                            Point(Targets.SocketSetBtn, () =>
                                                After(0.3f, () => Line(tutorialStatus.tutorial14))
                                            )
                                        )
                                    )
                                )
                            )
                        )
                    )
                );
                break;
            case tutorialStatus.tutorialEnd:
                tutorialEnd();
                break;
            default:
                ShowLine();
                break;
        }
    }

    /// <summary>The attack value, pointed at without an action, with its line and Next.</summary>
    private void stausShow6()
    {
        currentStatus = tutorialStatus.tutorial3;
        ShowLine();
        arrow.Show(Targets.attackStat, null);
    }

    private void Line(tutorialStatus status)
    {
        currentStatus = status;
        ShowLine();
    }

    /// <summary>The text box leaves, and the backdrop with it, so that the pointed control can be seen.</summary>
    private void Out() => backgroundAnimTween.Play(false);

    private void Point(string target, Action then)
    {
        BackgroundObejct.Active = false;
        arrow.Show(target, then);
    }

    private void After(float seconds, Action action) => Invoke(action, seconds);
}
