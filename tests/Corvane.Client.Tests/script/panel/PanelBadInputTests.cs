/*
 * Calls panel members from Lua with unsuitable input and sorts the outcomes into three kinds: a
 * logged line, silence, or a script error. Each test opens ShopPanel on a PanelStage, runs the
 * calls as script text and then looks at the client's error list. The first two also compare a
 * snapshot of the panel's components taken before the calls with one taken after, so a binder that
 * adds a component before it checks its arguments is caught.
 */
namespace Corvane.Client.Tests.Script.Panel;

/// <summary>What a panel script gets for controls without the component a call needs, for missing objects and handles, and for wrong arguments.</summary>
public class PanelBadInputTests
{
    /// <summary>
    /// The blank first line of the raw string puts a line break between the shared module and this
    /// function. f writes to the log, so a handle that was bound by mistake shows up there when its
    /// control is tapped.
    /// </summary>
    const string Module = PanelSetterTests.Module + """

        function f() log[#log + 1] = "called" end
        """;

    /// <summary>
    /// The expected lines are compared character by character, and the skeleton setters word theirs
    /// slightly differently from the others. Hero and Spirit are swapped on purpose in the skeleton
    /// cases: Hero carries SkeletonAnimation and Spirit a UiSkeleton, and neither is accepted in
    /// place of the other.
    /// </summary>
    [Theory]
    [InlineData("panel:AddClick(child('Icon'), f)", "ShopPanel的预设的Icon对象并没有Button组件")]
    [InlineData("panel:OnBtnDown(child('Icon'), f)", "ShopPanel的预设的Icon对象并没有Button组件")]
    [InlineData("panel:OnBtnUp(child('Icon'), f, {})", "ShopPanel的预设的Icon对象并没有Button组件")]
    [InlineData("panel:AddToggle(child('Buy'), f, nil)", "ShopPanel的预设的Buy对象并没有Toggle组件")]
    [InlineData("panel:ClearToggleClick(child('Buy'))", "ShopPanel的预设的Buy对象并没有Toggle组件")]
    [InlineData("panel:AddDragOnValueChangeEvent(child('Buy'), f, nil)", "ShopPanel的预设的Buy对象并没有ScrollRect组件")]
    [InlineData("panel:SetText(child('Buy'), 'x')", "ShopPanel的预设的Buy对象并没有Text组件")]
    [InlineData("panel:SetTextFontSize(child('Buy'), 2)", "ShopPanel的预设的Buy对象并没有Text组件")]
    [InlineData("panel:SetTextColor(child('Title'), 1)", "ShopPanel的预设的Title对象并没有VDFontColor组件")]
    [InlineData("panel:SetSkeletonAnimationDataAsset(child('Buy'), 'ui/shop', 'arm')", "ShopPanel预设的Buy对象并没有SkeletonAnimation组件")]
    [InlineData("panel:SetSkeletonRendererDataAsset(child('Spirit'), 'ui/shop', 'arm')", "ShopPanel预设的Spirit对象并没有SkeletonRenderer组件")]
    [InlineData("panel:SetSkeletonGraphicDataAsset(child('Hero'), 'ui/shop', 'arm')", "ShopPanel预设的Hero对象并没有SkeletonGraphic组件")]
    [InlineData("panel:SetSkeletonGraphicColor(child('Hero'), 1, 1, 1, 1)", "ShopPanel预设的Hero对象并没有SkeletonGraphic组件")]
    public void A_control_without_the_needed_component_gives_one_log_line_and_is_left_as_it_was(string call, string line)
    {
        using var stage = new PanelStage(Module);
        var panel = stage.Open();
        var components = Components(panel);

        stage.Scripts.Run(call);
        // Some frames pass before the check, so that a change or a second log line that comes
        // later than the call is noticed too.
        stage.Screen.Frames(3);

        Assert.Equal([line], stage.Client.Errors);
        Assert.Equal(components, Components(panel));
    }

    [Fact]
    public void Missing_objects_handles_and_components_that_a_call_may_lack_do_nothing()
    {
        using var stage = new PanelStage(Module);
        var panel = stage.Open();
        var components = Components(panel);

        // Each call lacks an object, a handle, a component or an earlier binding that it could act
        // on. For AddPressClick a single missing handle out of three is enough to leave the
        // control unbound.
        stage.Scripts.Run("""
            panel:AddClick(nil, f) panel:AddClick(child('Buy'), nil) panel:AddClick_Old(nil, f, {}, true)
            panel:OnBtnDown(nil, f) panel:OnBtnUp(child('Buy'), nil)
            panel:AddPressClick(child('Hold'), f, f, nil, {}) panel:AddPressClick(nil, f, f, f, {})
            panel:AddToggle(nil, f, nil) panel:AddToggle(child('Sound'), nil, nil) panel:ClearToggleClick(nil)
            panel:AddDragOnValueChangeEvent(nil, f, nil)
            panel:RemoveClick(nil) panel:RemoveBtnDown(child('Buy')) panel:ClearClick()
            panel:SetText(nil, 'x') panel:SetTextFontSize(nil, 2) panel:SetTextColor(nil, 1)
            panel:SetTextAutoSize(child('Buy'), true, true)
            panel:SetSprite(child('Title'), nil) panel:SetSpriteNativeSize(nil, nil)
            panel:SetImage(nil, 'ui/shop', 'coin') panel:SetImageArray({}, {}, {})
            panel:SetSkeletonAnimationName(child('Buy'), 'swing') panel:SetSkeletonAnimationName(nil, 'swing')
            panel:SetSkeletonGraphicAnimationName(child('Buy'), 'swing', true, 1)
            panel:SetSkeletonGraphicDataAsset(nil, 'ui/shop', 'arm') panel:SetSkeletonGraphicColor(nil, 1, 1, 1, 1)
            panel:StopMoveGameObject(child('Buy'))
            panel:AddOnEnableHandle(nil) panel:AddOnDisableHandle(nil)
            """);
        // Buy and Hold were each named in a call without a complete set of handles, so tapping
        // them must not reach f.
        stage.Screen.Tap(PanelContent.Screen("Buy"));
        stage.Screen.Tap(PanelContent.Screen("Hold"));
        // The snapshot has to be taken before the panel is closed. Closing comes before the log is
        // read, so the nil enable and disable handles have had their turn as well.
        var after = Components(panel);
        stage.Close(panel);

        Assert.Equal(components, after);
        Assert.Empty(stage.TakeLog());
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void A_call_without_the_object_it_needs_or_with_a_wrong_argument_is_a_script_error_naming_the_member()
    {
        using var stage = new PanelStage(Module);
        stage.Open();

        // Each entry holds two words: whether the call succeeded, and whether the error text
        // contains the member's name, so "false true" is the wanted result. The first nine members
        // are read before pcall starts and must therefore exist. For the last four the read itself
        // is what fails, so it sits inside the protected function.
        var errors = (Corvane.Lua.LuaTable)stage.Scripts.Run("""
            local out = {}
            local function try(member, ...)
              local ok, err = pcall(panel[member], panel, ...)
              out[#out + 1] = tostring(ok) .. " " .. tostring(string.find(err or "", member, 1, true) ~= nil)
            end
            try("SetGray", nil, true)
            try("MoveGameObject", nil, Vector3.New(0, 0, 0), Vector3.New(1, 0, 0), 1)
            try("StopMoveGameObject", nil)
            try("AddComp", nil, "BoxCollider")
            try("SetOutlineWidth", nil, 1)
            try("SetImageColor", nil, 1, 1, 1, 1)
            try("SetTextAutoSize", nil, true, true)
            try("AddClick", "Buy", f)
            try("SetTextFontSize", child("Title"), "big")
            -- What templates and the panel itself call is not the scripts' to call.
            for _, member in ipairs({ "OnClick", "OnClickEvent", "GetScaleTool", "AddButtonNewbieGuide" }) do
              local ok, err = pcall(function() return panel[member] end)
              out[#out + 1] = tostring(ok) .. " " .. tostring(string.find(err or "", member, 1, true) ~= nil)
            end
            return out
            """)[0]!;

        Assert.All(errors.ToArray(), entry => Assert.Equal("false true", entry));
        // Nine calls and four reads make 13. Without the count, a list that was too short or empty
        // would pass the check above.
        Assert.Equal(13, errors.ToArray().Length);
        Assert.Empty(stage.Client.Errors);
    }

    /// <summary>
    /// Inactive objects are included and duplicates are kept, so a second component of the same
    /// type on a control changes the result. Values inside the components are not compared.
    /// </summary>
    static string[] Components(SceneObject panel) =>
        panel.GetComponentsInChildren<Component>(includeInactive: true).Select(component => component.Name + ":" + component.GetType().Name).ToArray();
}
