-- The gallery's page of effects.
GalleryEffectsPage = {}

function GalleryEffectsPage.Show(go) end

function GalleryEffectsPage.Hide(go) end

return GalleryEffectsPage
