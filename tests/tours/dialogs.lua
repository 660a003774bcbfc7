-- The shared dialogs, in both languages: a question, the notice that its answer opens, a toast and the waiting panel.
local SAMPLES = {
    { lang = LanguageUtil.Lan_En, name = "en", question = "You have an unfinished run. Light the lantern and carry on?", toast = "Not enough gold" },
    { lang = LanguageUtil.Lan_Tw, name = "tw", question = "你有一場尚未完成的冒險，要點亮燈籠繼續嗎？", toast = "金幣不足" },
}

tour.wait(function() return GameGlobal.UIConfig and GameGlobal.UIConfig:Get(UIConst.TipPanel) end, 20, "the panels")

for _, sample in ipairs(SAMPLES) do
    LanguageUtil.ForceChange(sample.lang)
    local answers = {}
    TipController.OpenSelectTip(sample.question, function(yes)
        answers[1] = yes
        TipController.OpenOnlyTip(sample.toast, function(ok) answers[2] = ok end, EUILayerType.Dialog3)
    end, EUILayerType.Dialog3)
    tour.sleep(0.3)
    tour.shot("question-" .. sample.name)
    tour.tap("TipPanel", "cancel")

    tour.sleep(0.5)
    WaitingController.Open()
    SimpleTipController.OpenTip(sample.toast, false)
    tour.sleep(0.7)
    tour.check(not tour.can_tap("TipPanel", "mid"), "the waiting panel must cover the dialog")
    tour.shot("waiting-" .. sample.name)
    WaitingController.Close()

    tour.tap("TipPanel", "mid")
    tour.wait_closed("TipPanel")
    tour.check(answers[1] == false and answers[2] == true, "both answers must arrive")
end
