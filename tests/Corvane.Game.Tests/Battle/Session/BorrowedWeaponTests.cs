namespace Corvane.Game.Tests.Battle.Session;

public sealed class BorrowedWeaponTests : BattleTest
{
    const int Pike = 11201;
    const int Axe = 11301;

    static BattleTempModule Loans => GameLogic.battleTemp;
    static string Stored => Values.GetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE);

    [Fact]
    public void TheWeaponInHandOutlastsAShorterLoan()
    {
        Loans.Use(Pike, duration: 2);
        Loans.Use(Axe, duration: 1);

        Loans.OnOpenDoor();
        Loans.OnEnterDoor();
        Assert.Equal((Pike, $"{Pike},2,2;"), (Hero.changedWeaponId, Stored));

        Loans.OnOpenDoor();
        Assert.Equal(Pike, Hero.changedWeaponId);
        Loans.OnEnterDoor();
        Assert.Equal((0, ""), (Hero.changedWeaponId, Stored));
    }

    // The dialog of a conflict leaves the battle with its run saved, which the login after it takes up again: the run
    // keeps its loans, the weapon and the guest star's form. A battle left at its run's end forgets them.
    [Fact]
    public void ABattleLeftWithItsRunSavedKeepsTheLoansThatItsEndForgets()
    {
        Loans.Use(Pike, duration: 2);
        Values.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE, "4,1;");
        Run.SaveDBBattle();

        GameLogic.Instance.Destruct();
        Assert.Equal(($"{Pike},2,1;", "4,1;"), (Stored, Values.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE)));
        StartBattle();
        Loans.TryUseAll();
        Assert.Equal(Pike, Hero.changedWeaponId);

        GameGlobal.DB.BattleTable.Clear();
        GameLogic.Instance.Destruct();
        Assert.Equal(("", ""), (Stored, Values.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE)));
    }

    [Fact]
    public void AResumedRunGetsOnlyTheLoansWithTimeLeft()
    {
        Values.SetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE, $"{Pike},1,2;{Axe},2,2;");

        Loans.Startup_SP();
        Loans.TryUseAll();

        Assert.Equal(Axe, Hero.changedWeaponId);
    }
}
