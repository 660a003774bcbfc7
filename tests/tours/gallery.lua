-- Shows every widget of the theme in both languages, and works the controls.
local LANGUAGES = { en = LanguageUtil.Lan_En, tw = LanguageUtil.Lan_Tw }
local PAGES = { "widgets", "popup", "icons", "title", "loading" }

local function open(path)
    local prefab = GameGlobal.Resources:LoadAsset(path, typeof(SceneObject))
    return SceneObject.Instantiate(prefab, Vector3(375, 667, 0), Quaternion.Identity, nil)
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

tour.wait(function() return GameGlobal.Data and GameGlobal.Data:HasLan(TextId.Of("gallery.title")) end, 20, "the texts")
tour.find("LoginPanel"):SetActive(false)

for _, language in ipairs({ "en", "tw" }) do
    LanguageUtil.ForceChange(LANGUAGES[language])
    local gallery = open("Gallery/Theme.prefab")
    tour.frames(2)
    if language == "tw" then work_controls(gallery) end
    for _, page in ipairs(PAGES) do
        gallery.Transform:Find(page).SceneObject:SetActive(true)
        tour.sleep(0.5)
        tour.shot(page .. "-" .. language)
    end
    gallery:Destroy()
end
