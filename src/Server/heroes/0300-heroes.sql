CREATE TABLE heroes (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id   INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    type        INTEGER NOT NULL,
    name        TEXT NOT NULL,
    teams       TEXT NOT NULL CHECK (teams GLOB '[01][01][01][01]'),
    open_skills INTEGER NOT NULL DEFAULT 2 CHECK (open_skills BETWEEN 0 AND 6)
) STRICT;
CREATE INDEX heroes_by_player ON heroes (player_id);

-- A slot without a row is at level 0.
CREATE TABLE hero_skills (
    hero_id INTEGER NOT NULL REFERENCES heroes ON DELETE CASCADE,
    slot    INTEGER NOT NULL CHECK (slot BETWEEN 1 AND 6),
    level   INTEGER NOT NULL CHECK (level >= 0),
    PRIMARY KEY (hero_id, slot)
) STRICT, WITHOUT ROWID;
