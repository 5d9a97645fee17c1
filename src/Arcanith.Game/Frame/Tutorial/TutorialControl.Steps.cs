namespace Arcanith.Game;

// What entering each status does. A step that points at a control waits until the player presses it; the arrow
// waits until its control is on screen.
public sealed partial class TutorialControl
{
    /// <summary>The statuses Next leads to: each follows a line that asks for nothing but reading it.</summary>
    private void Enter(tutorialStatus status)
    {
        switch (status)
        {
            case tutorialStatus.itemSelect:
                Out();
                After(0.4f, () => Ask(tutorialStatus.tutorial4, () => Point(TutorialTargets.EquipBtn, Equipped)));
                break;
            case tutorialStatus.tutorial6:
                Out();
                After(0.4f, () =>
                    Ask(tutorialStatus.tutorial6, () => Point(TutorialTargets.inventoryCell, ExtractPicked))
                );
                break;
            case tutorialStatus.tutorial8:
                CurrencyData.current.AddCurrency(EssenceGift, CurrencyType.essence);
                Out();
                After(0.4f, ShowLine);
                break;
            case tutorialStatus.tutorial9:
                Out();
                After(0.4f, () =>
                    Ask(tutorialStatus.tutorial9, () =>
                        Point(TutorialTargets.levelTab, () => After(0.3f, RaiseStrength))
                    )
                );
                break;
            case tutorialStatus.tutorial12 or tutorialStatus.tutorial13:
                Out();
                After(0.4f, status == tutorialStatus.tutorial12 ? ShowLine : SocketLine);
                break;
            case tutorialStatus.tutorialEnd:
                tutorialEnd();
                break;
            default:
                ShowLine();
                break;
        }
    }

    /// <summary>After the first pick-up: the status screen and the new item in it.</summary>
    private void itemGetStart2() =>
        Ask(tutorialStatus.tutorial2, () =>
            Point(TutorialTargets.statusBtn, () => Point(TutorialTargets.inventoryCell, () => After(0.4f, stausShow6)))
        );

    /// <summary>
    /// The attack value, pointed at without an action, with its line and Next, once the values with the selected
    /// item are on screen: the line speaks of them.
    /// </summary>
    private void stausShow6() =>
        WaitUntil(
            static () => StatusEquipUIControl.current.ShowingCompared,
            () =>
            {
                currentStatus = tutorialStatus.tutorial3;
                ShowLine();
                arrow.Show(TutorialTargets.attackStat, null);
            }
        );

    private void Equipped() => After(1, () => Line(tutorialStatus.tutorial5));

    private void ExtractPicked() =>
        After(0.3f, () =>
            Point(TutorialTargets.itemExtractBtn, () => After(0.3f, () => Line(tutorialStatus.tutorial7)))
        );

    /// <summary>The line that asks for the strength level, with the arrow on its button at once.</summary>
    private void RaiseStrength() =>
        Ask(tutorialStatus.tutorial10, () =>
            Point(TutorialTargets.strenthLvUpBtn, () => After(0.3f, () => Line(tutorialStatus.tutorial11)))
        );

    private void SocketLine() =>
        Ask(tutorialStatus.tutorial13, () =>
            Point(TutorialTargets.swordCell, () =>
                After(0.4f, () =>
                    Point(TutorialTargets.socketBtn, () =>
                        After(0.4f, () => Point(TutorialTargets.inventoryCell, GemPicked))
                    )
                )
            )
        );

    /// <summary>
    /// The set-in button asks first: the line that says the gem is set waits for the answer, and a No points at
    /// the button again.
    /// </summary>
    private void GemPicked() => After(0.4f, () => Point(TutorialTargets.SocketSetBtn, () => WaitUntil(
                    static () => !PopUp.current.NowThisPanelShow,
                    () =>
                    {
                        if (GemSet())
                            After(0.3f, () => Line(tutorialStatus.tutorial14));
                        else
                            GemPicked();
                    }
                )));

    private static bool GemSet() =>
        HeroEquipData.current.getCurrentWeapon(out var worn) is var sword
        && worn
        && sword.sockets.Any(static socket => socket != SavedItemObject.EmptySocket);

    private void Line(tutorialStatus status)
    {
        currentStatus = status;
        ShowLine();
    }

    /// <summary>
    /// A line that asks the player to do something: it shows without Next, beside the arrow on what it asks for,
    /// and the status moves on to the action that follows.
    /// </summary>
    private void Ask(tutorialStatus line, Action point)
    {
        currentStatus = line;
        SetText();
        if (line + 1 is var action && !Lines.Contains(action))
            currentStatus = action;
        asking = true;
        point();
    }

    /// <summary>The text box leaves, and the backdrop with it, so that the pointed control can be seen.</summary>
    private void Out() => BoxIn(false);

    private void BoxIn(bool shown)
    {
        boxShown = shown;
        backgroundAnimTween.Play(shown);
    }

    private void Point(string target, Action then)
    {
        BackgroundObejct.Active = false;
        arrow.Show(target, then);
    }

    private void After(float seconds, Action action) => Invoke(action, seconds);

    private void WaitUntil(Func<bool> condition, Action then) => StartRoutine(Until(condition, then));

    private static IEnumerable<Wait> Until(Func<bool> condition, Action then)
    {
        while (!condition())
            yield return Wait.Frame;
        then();
    }
}
