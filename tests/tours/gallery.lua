-- Shows every widget of the theme in both languages and works the controls; then shows the figures at play in a room.
local LANGUAGES = { en = LanguageUtil.Lan_En, tw = LanguageUtil.Lan_Tw }
local PAGES = { "widgets", "popup", "icons", "title", "loading" }

local function open(path, position)
    local prefab = GameGlobal.Resources:LoadAsset(path, typeof(SceneObject))
    return SceneObject.Instantiate(prefab, position, Quaternion.Identity, nil)
end

local function control(gallery, name, class) return tour.find(gallery, name):GetComponent(typeof(class)) end

local function work_controls(gallery)
    tour.tap(gallery, "skills")
    tour.check(control(gallery, "skills", Toggle).IsOn and not control(gallery, "gear", Toggle).IsOn, "one tab must be on")
    tour.tap(gallery, "sound")
    tour.check(tour.is_shown(gallery, "widgets/body/all/settings/sound/on"), "the switch must show that it is on")
    tour.tap(gallery, "volume")
    tour.check(math.abs(control(gallery, "volume", Slider).Value - 0.5) < 0.01, "the slider must follow the tap")
    local name = tour.find(gallery, "widgets/body/all/settings/name")
    tour.tap(name)
    tour.type("Wren")
    tour.press("Enter")
    tour.equal(name:GetComponent(typeof(TextInput)).Text, "Wren", "the typed name")
end

local function check_axes(camera)
    local origin = camera:WorldToScreenPoint(Vector3(0, 0, 0))
    local right = camera:WorldToScreenPoint(Vector3(1, 0, 0))
    local ahead = camera:WorldToScreenPoint(Vector3(0, 0, 1))
    tour.check(right.X > origin.X and math.abs(right.Y - origin.Y) < 0.1, "+x must be to the right")
    tour.check(ahead.Y > origin.Y and math.abs(ahead.X - origin.X) < 0.1, "+z must be up the screen")
end

local function play_all(stage, state)
    local foes = tour.find(stage, "Foes").Transform
    for i = 0, foes.ChildCount - 1 do
        foes:GetChild(i):GetComponent(typeof(Animator)):CrossFade(state, 0.05)
    end
end

local function show_stage()
    tour.watch_effects()
    local stage = open("Gallery/Stage.prefab", Vector3(0, 0, 0))
    check_axes(control(stage, "Camera", Camera))
    tour.sleep(1)
    tour.shot("stage-idle")

    local hero, tip = control(stage, "Hero", Animator), tour.find(stage, "tip").Transform
    play_all(stage, "attack_1")
    tour.sleep(0.3)
    hero:Play("attack")
    tour.sleep(0.2)
    tour.shot("stage-wind-up")
    local drawn_back = tip.Position.X
    play_all(stage, "attack_3")
    tour.sleep(0.15)
    tour.shot("stage-strike")
    tour.check(tip.Position.X > drawn_back + 1, "the sword must swing round to the hero's front")
    tour.check(control(stage, "Sparks", ParticleSystem).ParticleCount > 0, "sparks must fly")

    play_all(stage, "die")
    hero:Play("change02")
    tour.sleep(0.8)
    tour.shot("stage-victory")
end

-- The heroes as the panels show them, each taking up a weapon: its pose, the shine of the change and the weapon's sparks.
local function show_heroes()
    local poses = { "ui_knife", "ui_spear", "ui_ax", "girl_ui_gun", "girl_ui_sickle", "girl_ui_bazook" }
    local gallery = open("Gallery/HeroDisplay/Plain.prefab", Vector3(375, 667, 0))
    tour.frames(2)
    for n, pose in ipairs(poses) do
        local stage = tour.find(gallery, "stage" .. n)
        local mode = tour.find(stage, "hero"):GetComponent(typeof(UIHeroMode))
        tour.check(mode.modeAnimator ~= nil and mode.WeaponPos ~= nil and mode.spEffect.Length == 1, "hero %d must be wired", n)
        local weapon = tour.find(stage, "weapon"):GetComponent(typeof(Weapon))
        weapon:OnBindMode()
        tour.equal(weapon.sortGroup.SortingLayerId, LayerManager.SL_UIBase, "the weapon's sorting layer")
        mode.modeAnimator:Play(pose, 0)
        mode:ShowEquipEffect()
        weapon:PlayShowEffect(0.75)
        mode:HideEffect()
        mode:ShowEffect()
        tour.check(mode.spEffect[0].ActiveSelf, "hero %d's motes must be back", n)
    end
    tour.sleep(0.15)
    tour.shot("heroes-taking-up")
    tour.sleep(1.5)
    tour.shot("heroes")
    gallery:Destroy()
end

tour.wait(function() return GameGlobal.Data and GameGlobal.Data:HasLan(TextId.Of("gallery.title")) end, 20, "the texts")
tour.find("LoginPanel"):SetActive(false)

for _, language in ipairs({ "en", "tw" }) do
    LanguageUtil.ForceChange(LANGUAGES[language])
    local gallery = open("Gallery/Theme.prefab", Vector3(375, 667, 0))
    tour.frames(2)
    if language == "tw" then work_controls(gallery) end
    for _, page in ipairs(PAGES) do
        gallery.Transform:Find(page).SceneObject:SetActive(true)
        tour.sleep(0.5)
        tour.shot(page .. "-" .. language)
    end
    gallery:Destroy()
end

show_heroes()
show_stage()
