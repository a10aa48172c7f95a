CREATE TABLE relic_slots (
    player_id INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    slots     INTEGER NOT NULL DEFAULT 3 CHECK (slots >= 3)
) STRICT;

CREATE TABLE relics (
    id        INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    code      INTEGER NOT NULL,
    name      TEXT NOT NULL,
    options   TEXT NOT NULL,
    is_worn   INTEGER NOT NULL DEFAULT 0
) STRICT;
CREATE INDEX relics_by_player ON relics (player_id);
CREATE UNIQUE INDEX relics_worn_once ON relics (player_id, code) WHERE is_worn;
